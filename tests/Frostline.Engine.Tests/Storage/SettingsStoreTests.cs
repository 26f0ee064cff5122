/*
 * Checks the normal life of a SettingsStore: setting, reading, deleting, saving and opening again.
 * Values live in memory until Save writes them, so tests of persistence go through a second store
 * that reads the file anew. Each key holds one value of one kind, and asking for another kind
 * gives the default, just as for a missing key. The whole class works in its own temporary folder,
 * which Dispose removes.
 */
namespace Frostline.Engine.Tests.Storage;

public class SettingsStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new();

    private string SettingsPath => _folder.File("settings.json");

    public void Dispose() => _folder.Dispose();

    private SettingsStore Open() => new(SettingsPath, _log);

    /// <summary>
    /// The result knows only what reached the file. Callers must go on with the returned store,
    /// since the one passed in still holds its own values in memory.
    /// </summary>
    private SettingsStore SaveAndReopen(SettingsStore store)
    {
        Assert.True(store.Save());
        return Open();
    }

    /// <summary>
    /// The values include JSON inside a string, which has to be escaped a second time, and a NUL
    /// character.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"Level\":3,\"playerName\":\"Ann \\\"A\\\"\"}")]
    [InlineData("Привет 滑雪 🏂 مرحبا")]
    [InlineData("line\nbreak\ttab\0nul\\")]
    public void StringsSurviveASaveAndReload(string value)
    {
        var store = Open();
        store.SetString("GameData", value);

        Assert.Equal(value, SaveAndReopen(store).GetString("GameData"));
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(int.MaxValue)]
    public void IntsSurviveASaveAndReload(int value)
    {
        var store = Open();
        store.SetInt("count", value);

        // The default of 42 is none of the tested values, so a lost key cannot pass for a saved
        // one, not even in the case of 0.
        Assert.Equal(value, SaveAndReopen(store).GetInt("count", 42));
    }

    [Theory]
    [InlineData(0x3DCCCCCDu)] // 0.1
    [InlineData(0x80000000u)] // -0
    [InlineData(0x00000001u)] // smallest subnormal
    [InlineData(0x7F7FFFFFu)] // max
    [InlineData(0x7F800000u)] // +infinity
    [InlineData(0xFF800000u)] // -infinity
    [InlineData(0x3A83126Fu)] // 0.001
    public void FloatsSurviveASaveAndReloadBitForBit(uint bits)
    {
        var store = Open();
        store.SetFloat("revenueAdvideo_rewarded", BitConverter.UInt32BitsToSingle(bits));

        float back = SaveAndReopen(store).GetFloat("revenueAdvideo_rewarded");

        // Compared as bits because -0 and 0 are equal as floats.
        Assert.Equal(bits, BitConverter.SingleToUInt32Bits(back));
    }

    [Fact]
    public void EachKeyKeepsItsKindAcrossAReload()
    {
        var store = Open();
        store.SetInt("whole", 7);
        // A whole float can be written with the same digits as an int, so the kind has to be
        // stored with the key to tell the two apart after a reload.
        store.SetFloat("real", 7f);
        store.SetString("text", "7");

        var back = SaveAndReopen(store);

        Assert.Equal(7, back.GetInt("whole"));
        // A value of another kind is not converted: the int 7 read as a float gives the default
        // -1, not 7.
        Assert.Equal(-1f, back.GetFloat("whole", -1f));
        Assert.Equal("none", back.GetString("whole", "none"));
        Assert.Equal(7f, back.GetFloat("real"));
        Assert.Equal(-1, back.GetInt("real", -1));
        Assert.Equal("7", back.GetString("text"));
        Assert.Equal(-1, back.GetInt("text", -1));
    }

    [Fact]
    public void SettingAnotherKindReplacesTheValue()
    {
        var store = Open();
        store.SetInt("k", 5);
        store.SetString("k", "five");

        Assert.Equal("five", store.GetString("k"));
        // The int is gone and not merely hidden behind the string, which the count of 1 confirms.
        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal(1, store.Count);
    }

    [Fact]
    public void MissingKeysGiveTheDefaults()
    {
        var store = Open();

        Assert.False(store.HasKey("GameData"));
        Assert.Equal("", store.GetString("GameData"));
        Assert.Equal("fallback", store.GetString("GameData", "fallback"));
        Assert.Equal(0, store.GetInt("n"));
        Assert.Equal(0f, store.GetFloat("f"));
        // No file exists yet. That is a normal first start and must not be logged as a problem.
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void DeletionsReachTheFileOnSave()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        // Both keys are written first, so the deletion below has to remove an entry that is
        // already in the file.
        store = SaveAndReopen(store);

        store.DeleteKey("a");
        store = SaveAndReopen(store);
        Assert.False(store.HasKey("a"));
        Assert.True(store.HasKey("b"));

        store.DeleteAll();
        store = SaveAndReopen(store);
        Assert.Equal(0, store.Count);
    }

    [Fact]
    public void ChangesStayInMemoryUntilSaved()
    {
        var store = Open();
        store.SetInt("level", 1);
        store = SaveAndReopen(store);

        store.SetInt("level", 2);

        Assert.Equal(2, store.GetInt("level"));
        // A new store still reads the 1 from disk, while the open one already answers 2.
        Assert.Equal(1, Open().GetInt("level"));
    }

    [Fact]
    public void SaveCreatesTheFolderAndLeavesOnlyTheSettingsFile()
    {
        // None of these subfolders exist yet: opening must cope with that, and Save has to create
        // them.
        string nested = Path.Combine(_folder.Path, "data", "frostline", "settings.json");
        var store = new SettingsStore(nested, _log);
        store.SetString("GameData", "{}");

        Assert.True(store.Save());

        // An exact list of names, so a temporary file left behind by the save would fail the test.
        Assert.Equal(["settings.json"], Directory.GetFiles(Path.GetDirectoryName(nested)!).Select(Path.GetFileName));
        Assert.Empty(_log.Entries);
        Assert.Equal("{}", new SettingsStore(nested, _log).GetString("GameData"));
    }
}
