using Frostline.Desktop.Hosting;
using Frostline.Game;
using Frostline.Shots;

// Takes the screenshots in docs/ from the real game in its window, on a fresh data folder.
//   dotnet run --project tools/Frostline.Shots -c Release -- [--out DIR] [--seed N] [--window WxH]
// The stored level index (counted from 0) of the first race in the second chapter.
const int SecondChapterLevel = 5;
string outDir = "docs";
int seed = 3;
string? only = null;
(int W, int H) window = (LaunchOptions.DefaultWidth, LaunchOptions.DefaultHeight);
for (int i = 0; i < args.Length; i++)
{
    string? value = i + 1 < args.Length ? args[i + 1] : null;
    switch (args[i])
    {
        case "--out" when value is not null: outDir = value; i++; break;
        case "--seed" when int.TryParse(value, out seed): i++; break;
        case "--window" when value is not null && TryParseSize(value, out window): i++; break;
        // The track select, time trial and records only; off the default size the file names carry the size.
        case "--only" when value == "tracks": only = value; i++; break;
        default:
            Console.Error.WriteLine("usage: frostline-shots [--out DIR] [--seed N] [--window WxH] [--only tracks]");
            return 2;
    }
}

// A first launch every time: the same tour needs the same saved state. The second window opens on
// the record the first one left, moved on to the second chapter.
string dataDir = Path.Combine(Path.GetTempPath(), $"frostline-shots-{Environment.ProcessId}");
if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
string fullOut = Path.GetFullPath(outDir);
var entry = new GameEntry("Frostline screenshots", (world, _) => GameBootstrap.Configure(world, new GameOptions()));
var options = new LaunchOptions
{
    DataDir = dataDir,
    Seed = seed,
    WindowWidth = window.W,
    WindowHeight = window.H,
    // Only a stuck tour gets this far.
    ExitAfter = 900f,
};
var tours = new List<Tour>();
int code = 0;
// The tours open one window after another; held across them, the display never sees its last
// client leave between two windows.
using var display = ScriptedWindow.KeepDisplay();
try
{
    string suffix = window == (LaunchOptions.DefaultWidth, LaunchOptions.DefaultHeight) ? "" : $"-{window.W}x{window.H}";
    var first = new Tour(only == "tracks" ? () => new DocsTour(fullOut).Tracks(suffix) : new DocsTour(fullOut).Run);
    tours.Add(first);
    code = ScriptedWindow.Run(entry, options, first, Console.Out, Console.Error);
    if (code == 0 && first.Failure is null && only == null)
    {
        var tracks = new Tour(() => new DocsTour(fullOut).Tracks(""));
        tours.Add(tracks);
        code = ScriptedWindow.Run(entry, options, tracks, Console.Out, Console.Error);
    }
    if (code == 0 && tours.All(t => t.Failure is null) && only == null)
    {
        StoredRecord.MoveToLevel(dataDir, SecondChapterLevel);
        var second = new Tour(new DocsTour(fullOut).ChapterTwo);
        tours.Add(second);
        code = ScriptedWindow.Run(entry, options, second, Console.Out, Console.Error);
    }
}
finally
{
    if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
}
var written = tours.SelectMany(t => t.Written).ToList();
var missing = written.Where(p => !File.Exists(p)).ToList();
foreach (var path in written.Except(missing)) Console.WriteLine($"wrote {path}");
if (code != 0) return code;
if (tours.Select(t => t.Failure).FirstOrDefault(f => f is not null) is { } why)
{
    Console.Error.WriteLine($"frostline-shots: {why}");
    return 1;
}
if (missing.Count > 0)
{
    Console.Error.WriteLine($"frostline-shots: could not write {string.Join(", ", missing)}");
    return 1;
}
return 0;

static bool TryParseSize(string s, out (int, int) size)
{
    size = default;
    var parts = s.Split('x');
    if (parts.Length != 2 || !int.TryParse(parts[0], out int w) || !int.TryParse(parts[1], out int h) || w < 90 || h < 160) return false;
    size = (w, h);
    return true;
}
