/*
 * Checks that SettingsStore does not lose data when a save is interrupted or the file on disk is
 * unusable. FaultyFileSystem fails one chosen step, and the tests then look at the file bytes, the
 * log and a newly opened store. A failed save must leave the old file as it was and keep the new
 * values in memory for another try. A file that cannot be read is renamed with a time stamp from
 * the fixed clock, and the store starts empty. If that rename fails, saving is refused until it
 * succeeds.
 */
using System.Text;

namespace Frostline.Engine.Tests.Storage;

public class SettingsStoreFailureTests : IDisposable
{
    private static readonly DateTime Now = new(2025, 1, 2, 3, 4, 5, DateTimeKind.Utc);

    private readonly TempFolder _folder = new();
    private readonly Log _log = new();
    private readonly FaultyFileSystem _files = new();

    private string SettingsPath => _folder.File("settings.json");

    public void Dispose() => _folder.Dispose();

    private SettingsStore Open() => new(SettingsPath, _log, _files, () => Now);

    /// <summary>
    /// Split by level because the tests tell a recovered problem, logged as a warning, from a
    /// failure, logged as an error.
    /// </summary>
    private IEnumerable<LogEntry> Logged(LogLevel level) => _log.Entries.Where(e => e.Level == level);

    [Theory]
    [InlineData(FaultStep.WriteTemp)]
    [InlineData(FaultStep.Replace)]
    public void AFailedSaveLeavesThePreviousFileIntact(FaultStep step)
    {
        var store = Open();
        store.SetString("GameData", "old record");
        Assert.True(store.Save());
        byte[] before = File.ReadAllBytes(SettingsPath);

        // The much longer text makes the new file differ in size from the old one, so even a
        // partial overwrite would show in the byte comparison.
        store.SetString("GameData", "new record " + new string('x', 4096));
        _files.FailAt = step;
        bool saved = store.Save();

        Assert.False(saved);
        Assert.Equal(before, File.ReadAllBytes(SettingsPath));
        Assert.Contains(SettingsPath, Assert.Single(Logged(LogLevel.Error)).Text);
        Assert.Equal("old record", Open().GetString("GameData"));
        // The unsaved value is still in memory, so the retry below works without setting it again.
        Assert.StartsWith("new record", store.GetString("GameData"));

        _files.FailAt = FaultStep.None;
        Assert.True(store.Save());
        Assert.StartsWith("new record", Open().GetString("GameData"));
        // The successful retry must also leave no temporary file from the failed attempt.
        Assert.Equal(["settings.json"], _folder.FileNames());
    }

    [Fact]
    public void AFailedFolderFlushKeepsTheNewFileAndWarns()
    {
        var store = Open();
        store.SetInt("Level", 3);
        // When this step fails the new file is already in place, so Save still returns true and
        // only a warning is logged.
        _files.FailAt = FaultStep.SyncDirectory;

        Assert.True(store.Save());

        Assert.Single(Logged(LogLevel.Warning));
        Assert.Equal(3, Open().GetInt("Level"));
    }

    [Fact]
    public void ALeftoverTemporaryFileFromACrashIsIgnored()
    {
        var store = Open();
        store.SetInt("Level", 4);
        Assert.True(store.Save());
        // This is cut off in the middle of the JSON. If the store read it on opening, Level would
        // be lost or a warning logged.
        File.WriteAllText(SettingsPath + ".tmp", "{\"Version\":1,\"Entr");

        Assert.Equal(4, Open().GetInt("Level"));
        Assert.Empty(_log.Entries);
    }

    /// <summary>
    /// The cases fail at different depths: no content, no JSON, JSON cut short, a value that does
    /// not fit its type, an unknown type, null entries, an unsupported version and raw bytes.
    /// </summary>
    public static TheoryData<byte[]> UnusableFiles => new()
    {
        Array.Empty<byte>(),
        Encoding.UTF8.GetBytes("not json at all"),
        Encoding.UTF8.GetBytes("{\"Version\":1,\"Entries\":[{\"Key\":\"a\",\"Type\":\"int\",\"Val"),
        Encoding.UTF8.GetBytes("{\"Version\":1,\"Entries\":[{\"Key\":\"a\",\"Type\":\"int\",\"Value\":\"x\"}]}"),
        Encoding.UTF8.GetBytes("{\"Version\":1,\"Entries\":[{\"Key\":\"a\",\"Type\":\"blob\",\"Value\":\"x\"}]}"),
        Encoding.UTF8.GetBytes("{\"Version\":1,\"Entries\":null}"),
        Encoding.UTF8.GetBytes("{\"Version\":99,\"Entries\":[]}"),
        new byte[] { 0x7B, 0xFF, 0xFE, 0x7D },
    };

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void AnUnusableFileIsMovedAsideAndTheStoreStartsEmpty(byte[] content)
    {
        File.WriteAllBytes(SettingsPath, content);

        var store = Open();

        Assert.Equal(0, store.Count);
        string aside = SettingsPath + ".corrupt-20250102T030405Z";
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.False(File.Exists(SettingsPath));
        Assert.Contains(aside, Assert.Single(Logged(LogLevel.Warning)).Text);
        // Moving the file aside counts as a successful recovery, so no error may be logged.
        Assert.Empty(Logged(LogLevel.Error));

        store.SetInt("Level", 1);
        Assert.True(store.Save());
        Assert.Equal(1, Open().GetInt("Level"));
        // The later save must not touch the copy that was set aside.
        Assert.Equal(content, File.ReadAllBytes(aside));
    }

    [Fact]
    public void RepeatedCorruptionInTheSameSecondKeepsEveryCopy()
    {
        File.WriteAllText(SettingsPath, "first");
        // Opening is enough to move the bad file away, so the store itself is not kept. The path
        // is then free for the second bad file.
        Open();
        File.WriteAllText(SettingsPath, "second");
        Open();

        Assert.Equal("first", File.ReadAllText(SettingsPath + ".corrupt-20250102T030405Z"));
        Assert.Equal("second", File.ReadAllText(SettingsPath + ".corrupt-20250102T030405Z-2"));
    }

    [Fact]
    public void AnUnusableFileThatCannotBeMovedIsNeverOverwritten()
    {
        File.WriteAllText(SettingsPath, "garbage");
        // Set before opening, because the store tries to move the bad file aside in its
        // constructor.
        _files.FailAt = FaultStep.Move;

        var store = Open();
        store.SetInt("Level", 1);
        bool saved = store.Save();

        // Saving would replace content that has not been kept anywhere, so it has to fail while
        // the file cannot be moved.
        Assert.False(saved);
        Assert.Equal("garbage", File.ReadAllText(SettingsPath));
        Assert.NotEmpty(Logged(LogLevel.Error));

        _files.FailAt = FaultStep.None;
        // The same store now moves the bad file aside as part of the save and then writes its own,
        // so both contents exist afterwards.
        Assert.True(store.Save());
        Assert.Equal("garbage", File.ReadAllText(SettingsPath + ".corrupt-20250102T030405Z"));
        Assert.Equal(1, Open().GetInt("Level"));
    }

    [Fact]
    public void FolderFlushReallyReachesTheOperatingSystem()
    {
        if (!OperatingSystem.IsLinux()) return; // the folder flush is only done on Linux

        // Passes by not throwing. The missing folder on the next line must throw, which shows that
        // the call is not silently doing nothing.
        DiskFileSystem.Instance.SyncDirectory(_folder.Path);
        Assert.Throws<IOException>(() => DiskFileSystem.Instance.SyncDirectory(_folder.File("missing")));
    }
}
