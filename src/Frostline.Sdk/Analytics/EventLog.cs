using System.Globalization;
using System.Text.Json;
using Frostline.Engine;

namespace Frostline.Sdk;

/// <summary>
/// Where the simulated analytics, attribution and messaging services put what they would have sent:
/// one JSON line per event in <c>events.jsonl</c> of the data folder, moved to <c>events.1.jsonl</c>
/// once it would grow past <see cref="MaxBytes"/>. A file that cannot be written costs one error in
/// the log; later events are dropped. Safe from any thread.
/// </summary>
public sealed class EventLog
{
    public const string FileName = "events.jsonl";
    public const string RotatedFileName = "events.1.jsonl";

    private readonly object gate = new();
    private readonly Log log;
    private bool broken;

    private readonly IClock clock;

    public EventLog(string folder, Log log, long maxBytes = 1_000_000, IClock? clock = null)
    {
        this.clock = clock ?? SystemClock.Instance;
        Folder = folder;
        this.log = log;
        MaxBytes = maxBytes;
    }

    public string Folder { get; }
    public long MaxBytes { get; }
    public string FilePath => Path.Combine(Folder, FileName);
    public string RotatedFilePath => Path.Combine(Folder, RotatedFileName);

    /// <summary>True once writing failed; nothing more is written this run.</summary>
    public bool IsBroken
    {
        get { lock (gate) return broken; }
    }

    /// <summary>Appends one event from <paramref name="source"/> (analytics, attribution, messaging).</summary>
    public void Append(string source, string name, IReadOnlyList<EventParameter> parameters)
    {
        byte[] line = Format(clock.UtcNow, source, name, parameters);
        lock (gate)
        {
            if (broken) return;
            try
            {
                SetAsideIfNotAFile();
                var file = new FileInfo(FilePath);
                if (file.Exists && file.Length > 0 && file.Length + line.Length > MaxBytes)
                {
                    SafeFile.CheckWritable(RotatedFilePath, Folder);
                    File.Move(FilePath, RotatedFilePath, overwrite: true);
                }
                using var stream = SafeFile.OpenAppend(FilePath, Folder);
                stream.Write(line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                broken = true;
                log.Error($"Service events cannot be written to {FilePath} ({e.Message}); further events are dropped.");
            }
        }
    }

    // A folder or a FIFO where the file belongs is kept beside it; a link leading out is refused, not moved.
    private void SetAsideIfNotAFile()
    {
        var kind = SafeFile.KindOf(FilePath);
        if (kind is FileKind.Missing or FileKind.Regular or FileKind.Link) return;
        string aside = SafeFile.SetAside(FilePath, clock.UtcNow);
        log.Warning($"Service events: {FileName} was {kind.Describe()}; moved it to {aside}.");
    }

    private static byte[] Format(DateTime utc, string source, string name, IReadOnlyList<EventParameter> parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", utc.ToString("O", CultureInfo.InvariantCulture));
            json.WriteString("source", source);
            json.WriteString("event", name);
            json.WriteStartObject("params");
            foreach (var p in parameters)
            {
                if (p.Text is not null) json.WriteString(p.Name, p.Text);
                else if (p.Integer is long l) json.WriteNumber(p.Name, l);
                else if (p.Number is double d && double.IsFinite(d)) json.WriteNumber(p.Name, d);
                else json.WriteNull(p.Name);
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    internal static IReadOnlyList<EventParameter> FromMap(IReadOnlyDictionary<string, string> values)
    {
        var list = new List<EventParameter>(values.Count);
        foreach (var (k, v) in values) list.Add(new EventParameter(k, v));
        return list;
    }
}
