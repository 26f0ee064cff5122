namespace Frostline.Bench;

/// <summary>Collects rows of figures and prints them as one markdown table.</summary>
public sealed class BenchTable
{
    private readonly List<(string Area, string What, string Figure)> rows = new();

    public void Add(string area, string what, string figure)
    {
        rows.Add((area, what, figure));
        Console.Error.WriteLine($"  {area}: {what} = {figure}");
    }

    // A bar inside a cell would end it early.
    private static string Cell(string text) => text.Replace("|", "\\|");

    public void Print(TextWriter w)
    {
        w.WriteLine("| area | measurement | figure |");
        w.WriteLine("|---|---|---|");
        foreach (var r in rows) w.WriteLine($"| {Cell(r.Area)} | {Cell(r.What)} | {Cell(r.Figure)} |");
    }
}
