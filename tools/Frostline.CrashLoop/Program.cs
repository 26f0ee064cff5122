using System.Diagnostics;
using System.Globalization;
using Frostline.CrashLoop;
using Frostline.Game;

// Starts the real game racing headless, kills it with SIGKILL at a random moment, and checks what
// it left on disk: the settings parse, the record is sound, progress never went backwards, every
// replay and the records read, and the next start clears what a killed write left. With --window
// the game plays in a window and each kill comes right after a win, 1.8-4 s after its race line:
// while the win board opens and the win's replays and records are written on a worker, and around
// the collect that saves the record.
int rounds = 200, seed = Environment.TickCount;
bool window = false;
string? game = null, dataDir = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--rounds": rounds = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--seed": seed = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--game": game = args[++i]; break;
        case "--data-dir": dataDir = args[++i]; break;
        case "--window": window = true; break;
        default:
            Console.Error.WriteLine("usage: frostline-crashloop [--rounds N] [--seed N] [--window] [--game PATH-TO-frostline.dll] [--data-dir DIR]");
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
int killed = 0, exitedFirst = 0, parsed = 0, advanced = 0, noRecordYet = 0, noWin = 0, tempsLeft = 0;
var failures = new List<string>();
var clock = Stopwatch.StartNew();

for (int round = 1; round <= rounds; round++)
{
    using var won = new ManualResetEventSlim();
    var tail = new Queue<string>();
    using var process = GameBinary.Start(game, dataDir, seed + round, window, line =>
    {
        lock (tail) { tail.Enqueue(line); if (tail.Count > 8) tail.Dequeue(); }
        if (line.Contains(": win, rank ", StringComparison.Ordinal)) won.Set();
    });
    int waitMs = random.Next(150, 2500);
    if (window)
    {
        waitMs = random.Next(1800, 4000);
        if (!won.Wait(TimeSpan.FromSeconds(180))) noWin++;
        else Thread.Sleep(waitMs);
    }
    if (process.WaitForExit(window ? 0 : waitMs))
    {
        exitedFirst++;
        // The game racing without end has no reason to stop: say how it did.
        lock (tail) Console.WriteLine($"round {round}: the game exited by itself with code {process.ExitCode}; its last lines: {string.Join(" | ", tail)}");
    }
    else
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        killed++;
    }
    tempsLeft += Files.TempsIn(dataDir).Count;
    if (Files.Unreadable(dataDir) is { } broken)
    {
        failures.Add($"round {round} (killed after {waitMs} ms): {broken}");
        break;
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

// One more start, stopped at once: whatever temporary files the kills left must be gone.
using (var idle = GameBinary.Start(game, dataDir, seed, idle: true))
{
    if (!idle.WaitForExit(TimeSpan.FromSeconds(60))) { idle.Kill(entireProcessTree: true); idle.WaitForExit(); }
}
var stray = Files.TempsIn(dataDir);
if (stray.Count > 0) failures.Add($"after a new start, temporary files are still there: {string.Join(", ", stray)}");

Console.WriteLine($"rounds {rounds}, killed {killed}, exited on their own {exitedFirst}, records parsed {parsed}, " +
                  $"rounds before the first save {noRecordYet}, rounds with progress {advanced}, failures {failures.Count}" +
                  (window ? $", rounds without a win {noWin}" : "") + $"; temporary files left by kills {tempsLeft}, all removed by the next start: {stray.Count == 0}");
if (last is { } final) Console.WriteLine($"final record: level {final.Level}, gold {final.Gold}, unlocked skins {final.Unlocked}");
Console.WriteLine($"seed {seed}, {clock.Elapsed.TotalSeconds:0} s");
foreach (var f in failures) Console.WriteLine("FAIL " + f);
if (ownDir && failures.Count == 0) Directory.Delete(dataDir, recursive: true);
else if (failures.Count > 0) Console.WriteLine("data folder kept: " + dataDir);
return failures.Count == 0 ? 0 : 1;
