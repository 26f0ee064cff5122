namespace Frostline.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The engine log: kept in memory (bounded) for tests and handed to an optional sink.</summary>
public sealed class Log
{
    private const int Keep = 5000;
    // Sized for the whole tail at once: growing it mid-race was garbage in a frame that logs.
    private readonly List<LogEntry> entries = new(Keep);
    private readonly object gate = new();

    public Action<LogEntry>? Sink { get; set; }

    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (gate) return entries.ToArray(); }
    }

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        var e = new LogEntry(level, text);
        lock (gate)
        {
            if (entries.Count >= Keep) entries.RemoveRange(0, Keep / 2);
            entries.Add(e);
        }
        Sink?.Invoke(e);
    }

    public bool Contains(string text)
    {
        lock (gate)
            foreach (var e in entries)
                if (e.Text.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    public void Clear()
    {
        lock (gate) entries.Clear();
    }
}

public readonly record struct LogEntry(LogLevel Level, string Text)
{
    public override string ToString() => Level switch
    {
        LogLevel.Warning => "[warn] " + Text,
        LogLevel.Error => "[error] " + Text,
        _ => Text,
    };
}
