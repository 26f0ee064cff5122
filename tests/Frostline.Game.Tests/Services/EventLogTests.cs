/*
 * Covers the log that appends game events to a file in the data folder as lines of JSON, mainly
 * what it does when that file is full, blocked or a link. Four tests drive an EventLog directly in
 * a temporary folder, with an engine Log beside it that collects its warnings and errors. The last
 * one runs the whole services world to show that ads and revenue carry on when events cannot be
 * written.
 */
using System.Globalization;
using System.Text.Json;
using Frostline.Engine;
using Frostline.Sdk;

namespace Frostline.Game.Tests.Services;

public class EventLogTests
{
    /// <summary>
    /// The property named Path hides System.IO.Path inside this class, hence the full names. Its
    /// initializer runs before the constructor, so the name is set when the directory is created.
    /// </summary>
    private sealed class Folder : IDisposable
    {
        public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "frostline-events-" + Guid.NewGuid().ToString("N"));
        public Folder() => Directory.CreateDirectory(Path);
        public void Dispose() => Directory.Delete(Path, recursive: true);
    }

    [Fact]
    public void EachEventIsOneJsonLineWithItsTypedParametersInOrder()
    {
        using var folder = new Folder();
        var log = new EventLog(folder.Path, new Log());

        // A string, a double and a long, so each must keep its own JSON type and the order given
        // here.
        log.Append("analytics", "ad_impression_corvid", [new("ad_source", "Pinecone Media"), new("value", 0.015), new("count", 3L)]);
        log.Append("attribution", "start", []);

        var lines = File.ReadAllLines(log.FilePath);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("analytics", first.RootElement.GetProperty("source").GetString());
        Assert.Equal("ad_impression_corvid", first.RootElement.GetProperty("event").GetString());
        var ps = first.RootElement.GetProperty("params").EnumerateObject().ToList();
        Assert.Equal(["ad_source", "value", "count"], ps.Select(p => p.Name));
        Assert.Equal(JsonValueKind.String, ps[0].Value.ValueKind);
        Assert.Equal(0.015, ps[1].Value.GetDouble());
        Assert.Equal(3, ps[2].Value.GetInt64());
        Assert.True(DateTime.TryParseExact(first.RootElement.GetProperty("time").GetString(), "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out _));
    }

    [Fact]
    public void AFullFileIsMovedAsideAndANewOneStarted()
    {
        using var folder = new Folder();
        // A line is over 66 bytes, so sixty of them cannot fit in two files of 2000: the file is
        // moved aside more than once and the earliest events are lost.
        var log = new EventLog(folder.Path, new Log(), maxBytes: 2000);

        for (int i = 0; i < 60; i++) log.Append("analytics", "event_" + i, [new("n", (long)i)]);

        Assert.True(new FileInfo(log.FilePath).Length <= 2000);
        Assert.True(new FileInfo(log.RotatedFilePath).Length <= 2000);
        Assert.Contains("\"event_59\"", File.ReadAllLines(log.FilePath)[^1]);
        string all = File.ReadAllText(log.RotatedFilePath) + File.ReadAllText(log.FilePath);
        // The oldest surviving event is read from the first line of the file moved aside. From
        // there to event 59 none may be missing, which shows that moving the file drops nothing in
        // between.
        int first = int.Parse(JsonDocument.Parse(File.ReadAllLines(log.RotatedFilePath)[0]).RootElement.GetProperty("params").GetProperty("n").GetRawText(), CultureInfo.InvariantCulture);
        for (int i = first; i < 60; i++) Assert.Contains("\"event_" + i + "\"", all);
        // The current file and one older file are left, so a later move replaces the older one and
        // the folder cannot grow without end.
        Assert.Equal(2, Directory.GetFiles(folder.Path).Length);
    }

    [Fact]
    public void AnUnwritableFileCostsOneErrorAndLaterEventsAreDropped()
    {
        using var folder = new Folder();
        using var outside = new Folder();
        var engineLog = new Log();
        var log = new EventLog(folder.Path, engineLog);
        string target = System.IO.Path.Combine(outside.Path, "elsewhere.txt");
        File.WriteAllText(target, "someone else's file\n");
        File.CreateSymbolicLink(log.FilePath, target); // a link leading out of the data folder is never written through

        log.Append("analytics", "Login", []);
        // The first event has already marked the log as broken, so this one must be dropped
        // without a second error.
        log.Append("analytics", "ad_impression_corvid", [new("value", 0.01)]);

        Assert.True(log.IsBroken);
        var error = Assert.Single(engineLog.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains(EventLog.FileName, error.Text);
        Assert.Contains("outside the data folder", error.Text);
        Assert.Equal("someone else's file\n", File.ReadAllText(target));
    }

    [Fact]
    public void AFolderWhereTheFileBelongsIsMovedAsideAndEventsGoOn()
    {
        using var folder = new Folder();
        var engineLog = new Log();
        var log = new EventLog(folder.Path, engineLog);
        // A directory with the file's own name blocks writing but can be renamed, so unlike the
        // link above it costs a warning and not the log.
        Directory.CreateDirectory(log.FilePath);

        log.Append("analytics", "Login", []);

        Assert.False(log.IsBroken);
        // The event that ran into the directory is itself written, not lost.
        Assert.Single(File.ReadAllLines(log.FilePath));
        Assert.Single(Directory.GetDirectories(folder.Path, EventLog.FileName + ".corrupt-*"));
        Assert.Contains(engineLog.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("a directory"));
    }

    [Fact]
    public void TheGameGoesOnWhenTheEventsFileCannotBeWritten()
    {
        using var w = new ServicesWorld();
        File.CreateSymbolicLink(w.EventsPath, "/dev/null"); // a link out of the data folder: refused, never written through
        w.StartAdsWithoutAppOpen();
        w.Mediation.Fill(AdKind.Interstitial);

        Assert.True(w.Ads.ShowInterstitial("Retry", 1));
        w.Mediation.Display(AdKind.Interstitial);
        w.Mediation.Paid(AdKind.Interstitial, 0.2);
        w.Mediation.Dismiss(AdKind.Interstitial);
        w.Run(0.5f);

        // Showing, paying and dismissing the ad all go on, yet the log holds one error for the
        // whole session.
        Assert.Single(w.Errors);
        Assert.Contains("Inter Ad Revenue Paid", w.Lines);
        // The paid 0.2 is above the minimum, so the sum was sent and set back to 0. The default of
        // -1 would show if it had never been stored.
        Assert.Equal(0f, w.World.Platform.Settings.GetFloat("revenueAdinterstitial", -1f));
    }
}
