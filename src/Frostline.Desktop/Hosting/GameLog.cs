using Frostline.Engine;

namespace Frostline.Desktop.Hosting;

/// <summary>
/// Where the engine's log goes for one run of the program: every entry to frostline.log in the
/// data folder; warnings and errors (everything with --verbose) to the terminal. Mark-up is
/// stripped on the way out; the engine's own record of the entries keeps it.
/// </summary>
public sealed class GameLog : IDisposable
{
    public const string FileName = "frostline.log";

    // Per thread: a host runs on the thread that started it, and tests run several at once.
    [ThreadStatic] private static GameLog? _current;

    private readonly object _gate = new();
    private readonly bool _verbose;
    private readonly bool _fileOrNothing;
    private readonly TextWriter _stdout, _stderr;
    private LogFile? _file;

    private GameLog(LogFile? file, bool verbose, bool fileOrNothing, TextWriter stdout, TextWriter stderr)
    {
        _file = file;
        _verbose = verbose;
        _fileOrNothing = fileOrNothing;
        _stdout = stdout;
        _stderr = stderr;
    }

    /// <summary>The log of the running program; null when a host runs without one (tests).</summary>
    public static GameLog? Current => _current;

    /// <summary>Opens the log file; a folder it cannot be written in leaves the terminal as the log, with one warning.</summary>
    public static GameLog Open(string dataDir, bool verbose, TextWriter stdout, TextWriter stderr)
    {
        string path = Path.Combine(dataDir, FileName);
        LogFile? file = null;
        try
        {
            file = OpenMovingAside(path, stderr);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"frostline: warning: cannot write the log {path} ({e.Message}); logging to the terminal");
        }
        var log = new GameLog(file, verbose, fileOrNothing: false, stdout, stderr);
        _current = log;
        return log;
    }

    // A folder, a FIFO or a device where the log belongs is kept beside it and a fresh log started.
    private static LogFile OpenMovingAside(string path, TextWriter stderr)
    {
        var kind = SafeFile.KindOf(path);
        if (kind is not (FileKind.Missing or FileKind.Regular or FileKind.Link))
        {
            string aside = SafeFile.SetAside(path, DateTime.UtcNow);
            stderr.WriteLine($"frostline: warning: the log {path} was {kind.Describe()}; moved it to {aside}");
        }
        return new LogFile(path);
    }

    /// <summary>A log for a host started without the program around it: the terminal part only.</summary>
    public static GameLog TerminalOnly(TextWriter stdout, TextWriter stderr) => new(null, verbose: false, fileOrNothing: true, stdout, stderr);

    public void Write(LogEntry e)
    {
        string text = LogMarkup.Strip(e.Text).ReplaceLineEndings(" | ");
        lock (_gate)
        {
            bool toFile = _file is not null && TryFile(e.Level, text);
            // When the file was meant to be there and is not, the terminal is the only record.
            if (_verbose || e.Level != LogLevel.Info || (!toFile && !_fileOrNothing))
                _stderr.WriteLine(new LogEntry(e.Level, text).ToString());
        }
    }

    /// <summary>A line the player reads (the run's total): on stdout, and in the file for the record.</summary>
    public void Player(string line)
    {
        lock (_gate)
        {
            _stdout.WriteLine(line);
            if (_file is not null) TryFile(LogLevel.Info, line);
        }
    }

    private bool TryFile(LogLevel level, string text)
    {
        try
        {
            _file!.Append(level, text);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            _stderr.WriteLine($"frostline: warning: the log {_file!.Path} stopped taking lines ({ex.Message}); logging to the terminal");
            _file.Dispose();
            _file = null;
            return false;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
        if (_current == this) _current = null;
    }
}
