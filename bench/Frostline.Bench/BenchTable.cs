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

    public void Print(TextWriter w)
    {
        w.WriteLine("| area | measurement | figure |");
        w.WriteLine("|---|---|---|");
        foreach (var r in rows) w.WriteLine($"| {r.Area} | {r.What} | {r.Figure} |");
    }
}
