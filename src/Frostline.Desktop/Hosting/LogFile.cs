using System.Globalization;
using System.Text;
using Frostline.Engine;

namespace Frostline.Desktop.Hosting;

/// <summary>
/// An append-only text log that rotates by size: name.log, then name.1.log up to name.(Keep-1).log,
/// the oldest dropped. Each line carries a UTC time stamp and the level.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const long DefaultMaxBytes = 1 << 20;
    public const int DefaultKeep = 5;

    private readonly long _maxBytes;
    private readonly int _keep;
    private Stream _stream;
    private readonly Func<string, Stream> _open;
    private const int StampLength = 24; // 2026-12-24T12:00:00.000Z
    /// <summary>
    /// Reused by Append, so calls must not overlap; GameLog makes them under its lock.
    /// </summary>
    private readonly byte[] _line = new byte[4096];

    public string Path { get; }

    public LogFile(string path, long maxBytes = DefaultMaxBytes, int keep = DefaultKeep)
        : this(path, maxBytes, keep, null)
    {
    }

    /// <param name="open">Opens the file for appending; a test hands in a disk that fills up.</param>
    internal LogFile(string path, long maxBytes, int keep, Func<string, Stream>? open)
    {
        Path = path;
        _open = open ?? OpenAppend;
        _maxBytes = maxBytes;
        _keep = Math.Max(1, keep);
        _stream = _open(path);
    }

    public void Append(LogLevel level, string text)
    {
        var head = level switch { LogLevel.Warning => " WARN  "u8, LogLevel.Error => " ERROR "u8, _ => " INFO  "u8 };
        int most = StampLength + head.Length + Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        byte[] buffer = most <= _line.Length ? _line : new byte[most];
        DateTime.UtcNow.TryFormat(buffer, out int n, "yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        head.CopyTo(buffer.AsSpan(n));
        n += head.Length;
        n += Encoding.UTF8.GetBytes(text, buffer.AsSpan(n));
        buffer[n++] = (byte)'\n';
        long before = _stream.Length;
        if (before > 0 && before + n > _maxBytes)
        {
            Rotate();
            before = _stream.Length;
        }
        try
        {
            _stream.Write(buffer, 0, n);
            _stream.Flush();
        }
        catch (IOException)
        {
            // A full disk can take part of a line: cut it off, so the file holds whole lines only.
            try { _stream.SetLength(before); } catch (IOException) { /* the disk refuses even that */ }
            throw;
        }
    }

    private void Rotate()
    {
        _stream.Dispose();
        string Numbered(int i) => System.IO.Path.ChangeExtension(Path, null) + "." + i.ToString(CultureInfo.InvariantCulture) + ".log";
        if (_keep > 1)
        {
            File.Delete(Numbered(_keep - 1));
            for (int i = _keep - 2; i >= 1; i--)
                if (File.Exists(Numbered(i))) File.Move(Numbered(i), Numbered(i + 1));
            File.Move(Path, Numbered(1));
        }
        else File.Delete(Path);
        _stream = _open(Path);
    }

    // Only a regular file inside the log's own folder is appended to: a FIFO would stall the game,
    // a link leading out would let the log write over a file elsewhere.
    private static Stream OpenAppend(string path) => SafeFile.OpenAppend(path, System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);

    public void Dispose() => _stream.Dispose();
}
