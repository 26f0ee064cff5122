using System.Diagnostics;
using System.Globalization;
using Frostline.CrashLoop;
using Frostline.Game;

// Starts the real game racing headless, kills it with SIGKILL at a random moment, and checks what
// it left on disk: the settings parse, the record is sound, and progress never went backwards.
int rounds = 200, seed = Environment.TickCount;
string? game = null, dataDir = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--rounds": rounds = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--seed": seed = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--game": game = args[++i]; break;
        case "--data-dir": dataDir = args[++i]; break;
        default:
            Console.Error.WriteLine("usage: frostline-crashloop [--rounds N] [--seed N] [--game PATH-TO-frostline.dll] [--data-dir DIR]");
            return 2;
    }
}
game ??= GameBinary.Find();
if (game is null || !File.Exists(game))
{
    Console.Error.WriteLine("frostline-crashloop: game not found; build it (dotnet build -c Release) or pass --game");
    return 2;
}
bool ownDir = dataDir is null;
dataDir ??= Path.Combine(Path.GetTempPath(), "frostline-crashloop-" + Guid.NewGuid().ToString("N"));
Directory.CreateDirectory(dataDir);

var random = new Random(seed);
var catalog = SkinCatalog.Create();
Progress? last = null;
int killed = 0, exitedFirst = 0, parsed = 0, advanced = 0, noRecordYet = 0;
var failures = new List<string>();
var clock = Stopwatch.StartNew();

for (int round = 1; round <= rounds; round++)
{
    using var process = GameBinary.Start(game, dataDir, seed + round);
    int waitMs = random.Next(150, 2500);
    if (process.WaitForExit(waitMs)) exitedFirst++;
    else
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        killed++;
    }

    var (data, problem) = Progress.Read(dataDir, catalog);
    if (problem is not null)
    {
        failures.Add($"round {round} (killed after {waitMs} ms): {problem}");
        break;
    }
    if (data is null)
    {
        noRecordYet++;
        continue;
    }
    parsed++;
    var now = Progress.Of(data);
    if (last is { } before)
    {
        if (Progress.Backwards(before, now) is { } why) failures.Add($"round {round} (killed after {waitMs} ms): {why}");
        if (now != before) advanced++;
    }
    last = now;
}

Console.WriteLine($"rounds {rounds}, killed {killed}, exited on their own {exitedFirst}, records parsed {parsed}, " +
                  $"rounds before the first save {noRecordYet}, rounds with progress {advanced}, failures {failures.Count}");
if (last is { } final) Console.WriteLine($"final record: level {final.Level}, gold {final.Gold}, unlocked skins {final.Unlocked}");
Console.WriteLine($"seed {seed}, {clock.Elapsed.TotalSeconds:0} s");
foreach (var f in failures) Console.WriteLine("FAIL " + f);
if (ownDir && failures.Count == 0) Directory.Delete(dataDir, recursive: true);
else if (failures.Count > 0) Console.WriteLine("data folder kept: " + dataDir);
return failures.Count == 0 ? 0 : 1;
