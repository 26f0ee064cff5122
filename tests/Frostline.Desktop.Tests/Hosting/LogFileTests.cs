/*
 * Tests the log from the file up to the terminal: LogFile's rotation and its behaviour on a full
 * disk, LogMarkup's stripping, and GameLog, which sends entries to the file and the terminal and
 * copes with a log path it cannot use. Most tests write real files in a temporary folder and close
 * the log before reading them back. The full-disk test instead hands LogFile a stream that runs
 * out of room, and reads that stream's bytes directly.
 */
using System.Globalization;
using Frostline.Desktop.Hosting;
using Frostline.Engine;

namespace Frostline.Desktop.Tests.Hosting;

public class LogFileTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("frostline-log-").FullName;

    public void Dispose() => Directory.Delete(_root, true);

    /// <summary>
    /// Sorted because GetFiles promises no order.
    /// </summary>
    private string[] Files() => Directory.GetFiles(_root).Select(Path.GetFileName).Order().ToArray()!;

    [Fact]
    public void TheLogRotatesBySizeAndKeepsTheNewestFiles()
    {
        string path = Path.Combine(_root, "frostline.log");
        // Each line takes 61 bytes: 24 for the time, 7 for the level and its spaces, 29 of text
        // and a newline. At most three fit in 200, so 40 lines force many rotations.
        using (var log = new LogFile(path, maxBytes: 200, keep: 3))
            for (int i = 0; i < 40; i++)
                log.Append(i % 3 == 0 ? LogLevel.Warning : LogLevel.Info, $"line {i:00} padded to some length");

        Assert.Equal(["frostline.1.log", "frostline.2.log", "frostline.log"], Files());
        var newest = File.ReadAllLines(path);
        Assert.EndsWith("line 39 padded to some length", newest[^1]);
        // The limit holds for every file, so rotation has to come before the line that would pass
        // it, not after.
        Assert.All(Directory.GetFiles(_root), f => Assert.True(new FileInfo(f).Length <= 200, f));
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z (INFO |WARN ) line \d\d", newest[0]);
        // Nothing lost between the kept files: they hold one unbroken tail of the lines.
        var kept = File.ReadAllLines(Path.Combine(_root, "frostline.2.log"))
            .Concat(File.ReadAllLines(Path.Combine(_root, "frostline.1.log"))).Concat(newest)
            .Select(l => int.Parse(l.Split(' ')[^5][..2], CultureInfo.InvariantCulture)).ToArray();
        // The line number is the fifth word from the end, which avoids counting the padding spaces
        // around the level. The files are joined oldest first, .2, .1, then the current one; with
        // seven lines kept, the numbers must run from 33 to 39, and a gap or a repeat fails.
        Assert.Equal(Enumerable.Range(40 - kept.Length, kept.Length), kept);
    }

    /// <summary>
    /// Only known tags such as color, b and size go; in the last row both the lone "&lt;" and the
    /// unknown &lt;tag&gt; must survive.
    /// </summary>
    [Theory]
    [InlineData("<color=green>Firebase Inited Successfully!</color>", "Firebase Inited Successfully!")]
    [InlineData("<b>bold</b> and <size=12>small</size>", "bold and small")]
    [InlineData("rank < 3 and <tag> stay", "rank < 3 and <tag> stay")]
    public void MarkupIsStrippedAndOtherAngleBracketsStay(string text, string plain) =>
        Assert.Equal(plain, LogMarkup.Strip(text));

    [Fact]
    public void TheTerminalGetsWarningsTheFileGetsEverythingWithoutMarkup()
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var engineLog = new Log();
        using (var log = GameLog.Open(_root, verbose: false, stdout, stderr))
        {
            // The engine's log hands each entry on to GameLog through Sink, while keeping its own
            // record of it.
            engineLog.Sink = log.Write;
            engineLog.Info("<color=green>SDK ready</color>");
            engineLog.Warning("<color=red>low fill</color>");
        }

        // The comparison is exact, so the info entry showing up here would fail the test as well.
        Assert.Equal("[warn] low fill" + Environment.NewLine, stderr.ToString());
        string file = File.ReadAllText(Path.Combine(_root, GameLog.FileName));
        Assert.Contains("INFO  SDK ready", file);
        Assert.Contains("WARN  low fill", file);
        Assert.True(engineLog.Contains("<color=green>SDK ready</color>"), "the engine's record keeps the text as logged");
    }

    [Fact]
    public void AnUnwritableLogFallsBackToTheTerminalWithOneWarning()
    {
        // A link leading out of the data folder is never appended through.
        string outside = Path.Combine(Directory.CreateTempSubdirectory("frostline-log-outside-").FullName, "someone-elses.txt");
        File.WriteAllText(outside, "theirs\n");
        // The link must exist before GameLog.Open, since it stands exactly where the log file
        // would be.
        File.CreateSymbolicLink(Path.Combine(_root, GameLog.FileName), outside);
        var stderr = new StringWriter();
        using (var log = GameLog.Open(_root, verbose: false, TextWriter.Null, stderr))
        {
            log.Write(new LogEntry(LogLevel.Info, "first"));
            log.Write(new LogEntry(LogLevel.Info, "second"));
        }

        var lines = stderr.ToString().TrimEnd().Split(Environment.NewLine);
        // One warning plus two entries: the second write must not warn again. Both are info
        // entries, which verbose: false otherwise keeps off the terminal, but here they have
        // nowhere else to go.
        Assert.Equal(3, lines.Length);
        Assert.StartsWith("frostline: warning: cannot write the log", lines[0]);
        Assert.Contains("outside the data folder", lines[0]);
        Assert.Equal(["first", "second"], lines[1..]);
        Assert.Equal("theirs\n", File.ReadAllText(outside));
        // This folder lies outside _root, so Dispose does not remove it.
        Directory.Delete(Path.GetDirectoryName(outside)!, true);
    }

    [Fact]
    public void AFolderWhereTheLogBelongsIsMovedAsideAndTheLogWritten()
    {
        Directory.CreateDirectory(Path.Combine(_root, GameLog.FileName));
        var stderr = new StringWriter();
        using (var log = GameLog.Open(_root, verbose: false, TextWriter.Null, stderr))
            log.Write(new LogEntry(LogLevel.Info, "first"));

        Assert.Contains("was a directory; moved it to", stderr.ToString());
        Assert.EndsWith(" INFO  first", File.ReadAllLines(Path.Combine(_root, GameLog.FileName)).Single());
        // The folder is renamed with a .corrupt- suffix rather than deleted, and only once.
        Assert.Single(Directory.GetDirectories(_root, GameLog.FileName + ".corrupt-*"));
    }

    [Fact]
    public void ADiskThatFillsMidLineLeavesOnlyWholeLines()
    {
        string path = Path.Combine(_root, GameLog.FileName);
        // The first line takes 36 of the 100 bytes. The second needs 232, so 64 bytes of it get in
        // before the write fails.
        var disk = new FillingDisk(room: 100);
        using var log = new LogFile(path, LogFile.DefaultMaxBytes, LogFile.DefaultKeep, _ => disk);
        log.Append(LogLevel.Info, "fits");
        // LogFile lets the failure through to its caller, but must first take the partial line
        // back out of the stream.
        Assert.Throws<IOException>(() => log.Append(LogLevel.Info, new string('x', 200)));

        string text = System.Text.Encoding.UTF8.GetString(disk.ToArray());
        Assert.EndsWith(" INFO  fits\n", text);
        Assert.Single(text.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    // Takes bytes until it has room for no more, part of a write included, then fails as a full disk does.
    private sealed class FillingDisk(int room) : MemoryStream
    {
        public override void Write(byte[] buffer, int offset, int count)
        {
            // Room is counted from Length, so cutting the stream back frees space again. With 36
            // bytes held and 232 offered, 64 are stored and then the exception follows.
            int fits = (int)Math.Min(count, room - Length);
            base.Write(buffer, offset, fits);
            if (fits < count) throw new IOException("No space left on device");
        }
    }
}
