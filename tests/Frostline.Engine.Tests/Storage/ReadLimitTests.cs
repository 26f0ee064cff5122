/*
 * Checks that file reads stop at a byte cap: a file of up to FileReadLimit.MaxBytes comes back
 * whole, one byte more throws, and a stream without an end is cut off by the cap passed in. The
 * last test takes the rule through SettingsStore, whose path is a link to a device. The tests
 * write to a temp folder that is removed on dispose.
 */
namespace Frostline.Engine.Tests.Storage;

public class ReadLimitTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(70_000)]
    [InlineData(FileReadLimit.MaxBytes)]
    public void AFileUpToTheLimitIsReadWhole(int length)
    {
        var bytes = new byte[length];
        // Seeding with the length repeats the same bytes on every run, and random content shows up
        // a misplaced chunk that zeros would hide.
        new Random(length).NextBytes(bytes);
        File.WriteAllBytes(_folder.File("f"), bytes);

        Assert.Equal(bytes, FileReadLimit.ReadAllBytes(_folder.File("f")));
    }

    [Fact]
    public void AFileOneByteOverTheLimitIsRefused()
    {
        File.WriteAllBytes(_folder.File("f"), new byte[FileReadLimit.MaxBytes + 1]);

        var e = Assert.Throws<FileTooLargeException>(() => FileReadLimit.ReadAllBytes(_folder.File("f")));
        Assert.IsAssignableFrom<IOException>(e);
    }

    [Fact]
    public void AnEndlessSourceStopsJustPastTheLimit()
    {
        // A device reports no length and never ends; only the cap stops the read.
        using var zero = new FileStream("/dev/zero", FileMode.Open, FileAccess.Read);
        Assert.Throws<FileTooLargeException>(() => SafeFile.ReadCapped(zero, "/dev/zero", 4096));
    }

    [Fact]
    public void ASettingsFileLinkedToAnEndlessDeviceIsSetAsideAndTheGameStartsEmpty()
    {
        if (!OperatingSystem.IsLinux()) return;
        string path = _folder.File("settings.json");
        File.CreateSymbolicLink(path, "/dev/urandom");

        var store = new SettingsStore(path, _log);

        Assert.Equal(0, store.Count);
        // LinkTarget looks at the link itself, so a link left behind fails here even when
        // File.Exists reports nothing.
        Assert.False(File.Exists(path) || new FileInfo(path).LinkTarget is not null);
        var aside = Assert.Single(_folder.FileNames());
        Assert.StartsWith("settings.json.corrupt-", aside);
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("a character device"));
        store.SetInt("Level", 2);
        Assert.True(store.Save());
        Assert.Equal(2, new SettingsStore(path, new Log()).GetInt("Level"));
    }
}
