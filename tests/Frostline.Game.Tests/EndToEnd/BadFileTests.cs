using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game.Tests.EndToEnd;

/// <summary>
/// Every file the game reads, replaced by every kind of thing that is not a file it can use, then a
/// launch, a won race and a quit: the game must never wait on it, never read it whole, and must set
/// it aside (or skip it) with a line naming it, then write a sound file again.
/// </summary>
public class BadFileTests
{
    // The first track's best replay, under the name its track's key gives it.
    private static readonly string FirstBest =
        "replays/" + ReplayStore.BestPrefix + TrackKey.Of(ShippedContent.In(AssetsRoot.Find()!).Levels[0]) + ReplayCodec.Extension;

    public static readonly string[] Files =
        ["settings.json", "preferences.json", "records.json", "ghost.json", "device-id.txt", "events.jsonl", FirstBest, "levels/mine.json"];

    public static readonly string[] Kinds = ["fifo", "dev-zero", "directory", "huge", "unreadable"];

    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var f in Files)
            foreach (var k in Kinds) data.Add(f, k);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task NoFileCanHangTheGameOrBeReadPastItsCap(string file, string kind)
    {
        // On a worker, so a game stuck in an open fails the case instead of hanging the run.
        var played = Task.Run(() =>
        {
            if (OperatingSystem.IsLinux()) LaunchRaceAndQuit(file, kind);
        });
        await played.WaitAsync(TimeSpan.FromSeconds(120));
    }

    [SupportedOSPlatform("linux")]
    private static void LaunchRaceAndQuit(string file, string kind)
    {
        using var saves = new SavedGames();
        string path = Path.Combine(saves.Folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The ghost on, so the best replay is read at the start of the race too.
        if (file != "ghost.json") File.WriteAllText(Path.Combine(saves.Folder, "ghost.json"), "{\"Version\":1,\"Enabled\":true}");
        Plant(path, kind);

        using var run = saves.Launch().ToMainScreen();
        string? popup = (run.Popup as PopupWarning)?.MessageText.Text;
        run.WaitFor(() => run.Popup is null, 10f, "the notice to go");
        run.PlayAndWin();
        run.Quit();

        var log = run.World.Log.Entries;
        string all = string.Join("\n", log.Select(e => e.Text));
        string name = Path.GetFileName(file);
        if (file == "events.jsonl" && kind is "huge" or "unreadable")
        {
            // Only ever appended to, never read: a big one is rotated, and root writes past the permissions.
            Assert.Equal(FileKind.Regular, SafeFile.KindOf(path));
            return;
        }
        Assert.True(log.Any(e => e.Level != LogLevel.Info && e.Text.Contains(name)), $"{file} as {kind}: nothing names it\n{all}");
        string[] words = kind switch
        {
            "fifo" => ["FIFO"],
            "dev-zero" => ["character device", "a link"],
            "directory" => ["directory"],
            "huge" => ["larger than", "too large"],
            _ => [""],
        };
        Assert.True(words.Any(all.Contains), $"{file} as {kind}: the log does not say \"{words[0]}\"\n{all}");
        if (file == "events.jsonl" && kind == "dev-zero")
        {
            // An append through a link leading out is refused, and the link left as it is.
            Assert.Contains("outside the data folder", all);
            Assert.Equal(FileKind.Link, SafeFile.KindOf(path));
            return;
        }
        if (file.StartsWith("levels/", StringComparison.Ordinal))
        {
            Assert.Contains(log, e => e.Text.StartsWith("User level skipped: levels/mine.json", StringComparison.Ordinal));
            return;
        }
        // Moved aside, never deleted, and a sound file written in its place where the game keeps one.
        Assert.NotEmpty(Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!, name + ".corrupt-*"));
        Assert.True(SafeFile.KindOf(path) is FileKind.Regular or FileKind.Missing, $"{file} as {kind}: still {SafeFile.KindOf(path)}");
        if (file is "settings.json")
        {
            Assert.StartsWith("Your progress could not be read; it was kept as settings.json.corrupt-", popup);
            Assert.NotNull(run.Stored());
        }
    }

    [Fact]
    public void TheTemporaryFilesAKilledWriteLeftAreRemovedAtStartAndNothingElse()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var saves = new SavedGames();
        string replays = Path.Combine(saves.Folder, "replays");
        Directory.CreateDirectory(replays);
        string outside = Path.Combine(Path.GetTempPath(), "frostline-not-ours-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(outside, "someone else's");
        try
        {
            File.WriteAllText(Path.Combine(saves.Folder, "settings.json.tmp"), "{\"Version\":1,\"Ent");
            for (int i = 0; i < 40; i++) File.WriteAllBytes(Path.Combine(replays, $"race-{i}.flreplay.tmp"), [1, 2, 3]);
            File.CreateSymbolicLink(Path.Combine(replays, "last.flreplay.tmp"), outside);
            Directory.CreateDirectory(Path.Combine(saves.Folder, "kept.tmp"));
            File.WriteAllText(Path.Combine(saves.Folder, "notes.txt"), "mine");

            using var run = saves.Launch().ToMainScreen();

            Assert.Empty(Directory.GetFiles(saves.Folder, "*.tmp"));
            Assert.Empty(Directory.GetFileSystemEntries(replays, "*.tmp"));
            Assert.Equal("someone else's", File.ReadAllText(outside)); // the link went, never what it pointed at
            Assert.True(Directory.Exists(Path.Combine(saves.Folder, "kept.tmp")));
            Assert.Equal("mine", File.ReadAllText(Path.Combine(saves.Folder, "notes.txt")));
            Assert.Contains(run.World.Log.Entries, e => e.Text.StartsWith("Removed 41 temporary file(s)", StringComparison.Ordinal));
        }
        finally
        {
            File.Delete(outside);
        }
    }

    [SupportedOSPlatform("linux")]
    private static void Plant(string path, string kind)
    {
        switch (kind)
        {
            case "fifo":
                Assert.Equal(0, MakeFifo(path, 0x1B6));
                break;
            case "dev-zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "directory":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside.txt"), "kept");
                break;
            case "huge":
                using (var f = File.Create(path)) f.SetLength(64L << 20);
                break;
            case "unreadable":
                // Damaged as well, so the case means the same when the tests run as root, who reads it anyway.
                File.WriteAllBytes(path, [0xFF, 0xFE, 0x00, 0x7B, 0x22]);
                File.SetUnixFileMode(path, UnixFileMode.None);
                break;
        }
    }

    private static int MakeFifo(string path, int mode)
    {
        using var mkfifo = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("mkfifo")
        {
            ArgumentList = { "-m", Convert.ToString(mode, 8), path },
        })!;
        mkfifo.WaitForExit();
        return mkfifo.ExitCode;
    }
}
