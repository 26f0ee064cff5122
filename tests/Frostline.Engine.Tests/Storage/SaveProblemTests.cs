/*
 * Checks what SettingsStore reports when a save fails, and how KeepAside stores a copy of a text
 * next to the settings file. FaultyFileSystem makes a chosen step fail once FailAt is set, and
 * setting it to None lets the same store succeed again. The fixed clock makes the names of kept
 * copies predictable.
 */
namespace Frostline.Engine.Tests.Storage;

public class SaveProblemTests : IDisposable
{
    private static readonly DateTime Now = new(2025, 1, 2, 3, 4, 5, DateTimeKind.Utc);

    private readonly TempFolder _folder = new();
    private readonly Log _log = new();
    private readonly FaultyFileSystem _files = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each call builds a new store from what is on disk, but all of them share the log and the
    /// fault switch. Changing FailAt therefore also affects stores that are already open.
    /// </summary>
    private SettingsStore Open() => new(_folder.File("settings.json"), _log, _files, () => Now);

    [Theory]
    [InlineData(FaultStep.WriteTemp, "disk full")]
    [InlineData(FaultStep.Replace, "read-only folder")]
    public void AFailedSaveSaysWhyInPlainWordsAndTheNextGoodSaveClearsIt(FaultStep step, string reason)
    {
        var store = Open();
        Assert.Null(store.LastSaveProblem);
        store.SetInt("Gold", 5);
        _files.FailAt = step;

        Assert.False(store.Save());
        Assert.Equal(reason, store.LastSaveProblem);

        _files.FailAt = FaultStep.None;
        Assert.True(store.Save());
        Assert.Null(store.LastSaveProblem);
        // Read through a new store, so the 5 must come from the file and not from memory.
        Assert.Equal(5, Open().GetInt("Gold"));
    }

    [Fact]
    public void AKeptCopyGoesToItsOwnFileAndASecondOneGetsANumber()
    {
        var store = Open();

        string first = store.KeepAside("GameData", "{\"Level\":-5}")!;
        string second = store.KeepAside("GameData", "second")!;

        // Both copies carry the same stamp because the clock stands still, so the second one needs
        // the suffix -2 to avoid replacing the first.
        Assert.Equal(["GameData.corrupt-20250102T030405Z", "GameData.corrupt-20250102T030405Z-2"], _folder.FileNames());
        Assert.Equal("{\"Level\":-5}", File.ReadAllText(first));
        Assert.Equal("second", File.ReadAllText(second));
        // Keeping a copy only writes a file; it adds no key to the store.
        Assert.Equal(0, store.Count);
    }

    [Theory]
    [InlineData("../GameData")]
    [InlineData("a/b")]
    public void AKeptCopyNeverLeavesTheSettingsFolder(string label)
    {
        // The label becomes part of a file name, so a path separator in it is refused before
        // anything is written.
        Assert.Throws<ArgumentException>(() => Open().KeepAside(label, "x"));
        Assert.Empty(_folder.FileNames());
    }

    [Fact]
    public void AKeptCopyThatCannotBeWrittenIsReportedAndLeavesNothingBehind()
    {
        _files.FailAt = FaultStep.WriteTemp;

        Assert.Null(Open().KeepAside("GameData", "text"));

        Assert.Empty(_folder.FileNames());
        // The caller only gets null, so the log must hold exactly one error for the failed copy.
        Assert.Single(_log.Entries, e => e.Level == LogLevel.Error);
    }
}
