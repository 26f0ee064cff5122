/*
 * Runs the built game on autoplay at several window sizes, then the bare loop for as many frames
 * at the same size, and prints one Markdown table comparing them. Each run is a child process
 * started through VirtualScreen, which returns the parsed frame figures or null. The bare side is
 * this same program started again with --bare, which is why that mode is handled before anything
 * else. Rows are gathered first and printed together at the end.
 */
using System.Globalization;
using Frostline.RenderBench;

// Render frame time of the game in a window under a virtual screen, beside a bare raylib loop
// drawing the same meshes. Usage: dotnet run --project bench/Frostline.RenderBench -c Release [-- --long | --long-only] [-- --seconds S] [-- --sizes 720x1280,1920x1080]
// (the child mode --bare WxH --frames N [--screenshot FILE] runs the bare loop itself, inside the virtual screen).
if (args.Length >= 1 && args[0] == "--bare")
    return BareLoop.Run(Size(args[1]).W, Size(args[1]).H, int.Parse(Arg("--frames") ?? "1800", CultureInfo.InvariantCulture), Console.Out, Arg("--screenshot"));

float seconds = float.Parse(Arg("--seconds") ?? "30", CultureInfo.InvariantCulture);
string root = RepositoryRoot();
string game = Path.Combine(root, "src", "Frostline.Desktop", "bin", "Release", "net10.0", "frostline.dll");
// The game is started from its Release output and is not built here, so a missing file stops the
// run before any measuring.
if (!File.Exists(game))
{
    Console.Error.WriteLine($"renderbench: build the game first: dotnet build src/Frostline.Desktop -c Release ({game} missing)");
    return 2;
}
string self = typeof(BareLoop).Assembly.Location;
var rows = new List<string>();
// --long-only: just the 3-minute run, when only the hitch figures are wanted.
// --sizes WxH,WxH: only those windows.
var sizes = Arg("--sizes")?.Split(',') ?? ["540x960", "720x1280", "1080x1920", "1920x1080", "2560x1080"];
// --long-only empties the list, so the loop is skipped and just the 180 s row below is made.
foreach (var size in args.Contains("--long-only") ? [] : sizes)
{
    var g = RunGame(size, seconds);
    // The bare loop draws exactly as many frames as the game managed, so it can only run after the
    // game and is skipped when the game gave no figures. At 30 s its time limit is 30 * 4 + 120 =
    // 240 s.
    var b = g is null ? null : VirtualScreen.Run(["dotnet", self, "--bare", size, "--frames", g.Frames.ToString(CultureInfo.InvariantCulture)], TimeSpan.FromSeconds(seconds * 4 + 120)).Figures;
    rows.Add(Row(size, $"{seconds:0} s autoplay", g, b));
}
// The long run has no bare partner, so its bare and ratio cells show a dash.
if (args.Contains("--long") || args.Contains("--long-only")) rows.Add(Row("720x1280", "180 s autoplay", RunGame("720x1280", 180), null));

// The columns must stay in the order in which Row writes its cells.
Console.WriteLine("| window | run | game work p50 / p99 / max ms | game frames over 16.7 ms of work (+ on a loading screen) | game work with the swap p50 / p99 ms | bare work with the swap p50 / p99 ms | game ÷ bare p50 / p99 (with the swap) | game interval p50 / p99 ms | bare interval p50 / p99 / max ms | draws · triangles game / bare |");
Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|");
foreach (var r in rows) Console.WriteLine(r);
return 0;

FrameFigures? RunGame(string size, float secs)
{
    string dir = Path.Combine(Path.GetTempPath(), "frostline-renderbench-" + Guid.NewGuid().ToString("N"));
    Directory.CreateDirectory(dir);
    try
    {
        // Seed 5 is also what SceneSnapshot uses, which keeps the bare loop's scene matched to the
        // game's. At 30 s the limit is 30 * 2 + 120 = 180 s.
        var (figures, output) = VirtualScreen.Run(
            ["dotnet", game, "--autoplay", "--exit-after", secs.ToString(CultureInfo.InvariantCulture), "--window", size, "--seed", "5", "--data-dir", dir],
            TimeSpan.FromSeconds(secs * 2 + 120));
        if (figures is null) Console.Error.WriteLine($"renderbench: no frame figures from the game at {size}: {output}");
        return figures;
    }
    finally
    {
        // A folder that cannot be deleted must not cost the figures already measured.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }
}

// Builds one table line. Null figures become "failed" or a dash, so a lost run still gets its row.
static string Row(string size, string run, FrameFigures? g, FrameFigures? b)
{
    static string Ms(float v) => v.ToString("0.0", CultureInfo.InvariantCulture);
    static string Max(float? v) => v is { } x ? " / " + Ms(x) : "";
    string game = g is null ? "failed" : $"{Ms(g.WorkP50)} / {Ms(g.WorkP99)}{Max(g.WorkMax)}";
    string over = g?.Over is { } o ? $"{o} (+{g.OverLoading})" : "—";
    // Both sides timed to the end of the swap: with a software renderer most drawing happens there.
    string gameSwap = g?.SwapP50 is { } gs ? $"{Ms(gs)} / {Ms(g.SwapP99!.Value)}" : "—";
    string bare = b?.SwapP50 is { } bs ? $"{Ms(bs)} / {Ms(b.SwapP99!.Value)}" : "—";
    // Game divided by bare: 6.0 ms against 4.0 ms gives 1.50, so above 1 the game is slower. Both
    // sides need swap figures.
    string ratio = g?.SwapP50 is null || b?.SwapP50 is null ? "—" : $"{g.SwapP50 / b.SwapP50:0.00} / {g.SwapP99 / b.SwapP99:0.00}";
    string gi = g is null ? "—" : $"{Ms(g.IntervalP50)} / {Ms(g.IntervalP99)}";
    string bi = b is null ? "—" : $"{Ms(b.IntervalP50)} / {Ms(b.IntervalP99)}{Max(b.IntervalMax)}";
    string counts = (g is null ? "—" : $"{g.DrawCalls} · {g.Triangles}") + " / " + (b is null ? "—" : $"{b.DrawCalls} · {b.Triangles}");
    return $"| {size} | {run}{(g is null ? "" : $", {g.Frames} frames")} | {game} | {over} | {gameSwap} | {bare} | {ratio} | {gi} | {bi} | {counts} |";
}

// "720x1280" gives (720, 1280). The separator must be a lower-case x.
static (int W, int H) Size(string s)
{
    var parts = s.Split('x');
    return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
}

// Gives the argument after the first occurrence of the name, or null when the name is absent or
// comes last, so callers can supply defaults with ??.
string? Arg(string name)
{
    int i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}

// Climbs from the working folder first, then from the program's own folder, and takes the nearest
// parent holding the solution file.
static string RepositoryRoot()
{
    foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        for (var d = new DirectoryInfo(start); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Frostline.slnx"))) return d.FullName;
    throw new DirectoryNotFoundException("no Frostline.slnx above the working folder");
}
