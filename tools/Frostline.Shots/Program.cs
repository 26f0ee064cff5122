using Frostline.Desktop.Hosting;
using Frostline.Game;
using Frostline.Shots;

// Takes the screenshots in docs/ from the real game in its window, on a fresh data folder.
//   dotnet run --project tools/Frostline.Shots -c Release -- [--out DIR] [--seed N] [--window WxH]
string outDir = "docs";
int seed = 3;
(int W, int H) window = (LaunchOptions.DefaultWidth, LaunchOptions.DefaultHeight);
for (int i = 0; i < args.Length; i++)
{
    string? value = i + 1 < args.Length ? args[i + 1] : null;
    switch (args[i])
    {
        case "--out" when value is not null: outDir = value; i++; break;
        case "--seed" when int.TryParse(value, out seed): i++; break;
        case "--window" when value is not null && TryParseSize(value, out window): i++; break;
        default:
            Console.Error.WriteLine("usage: frostline-shots [--out DIR] [--seed N] [--window WxH]");
            return 2;
    }
}

// A first launch every time: the same tour needs the same saved state.
string dataDir = Path.Combine(Path.GetTempPath(), $"frostline-shots-{Environment.ProcessId}");
if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
var tour = new Tour(new DocsTour(Path.GetFullPath(outDir)).Run);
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
int code;
try
{
    code = ScriptedWindow.Run(entry, options, tour, Console.Out, Console.Error);
}
finally
{
    if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
}
var missing = tour.Written.Where(p => !File.Exists(p)).ToList();
foreach (var path in tour.Written.Except(missing)) Console.WriteLine($"wrote {path}");
if (code != 0) return code;
if (tour.Failure is { } why)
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
