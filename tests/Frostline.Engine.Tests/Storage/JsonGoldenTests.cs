namespace Frostline.Engine.Tests.Storage;

/// <summary>
/// Files written by earlier builds must keep loading, and the codec must keep writing the same
/// bytes. The files under Golden/ were written by the first codec and are never regenerated.
/// </summary>
public class JsonGoldenTests
{
    public static TheoryData<string> Names => new(JsonGoldenCases.All.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void TheCodecWritesTheStoredBytes(string name)
    {
        var (value, _) = JsonGoldenCases.All[name];

        Assert.Equal(JsonGoldenCases.Stored(name), JsonRecord.Serialize(value));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void StoredFilesLoadToTheSameRecord(string name)
    {
        var (value, type) = JsonGoldenCases.All[name];
        string stored = JsonGoldenCases.Stored(name);

        object loaded = JsonRecord.Deserialize(stored, type);

        Assert.Equal(JsonRecord.Serialize(value), JsonRecord.Serialize(loaded));
    }

    [Fact]
    public void ASettingsFileFromAnEarlierBuildLoads()
    {
        using var folder = new TempFolder();
        string path = folder.File("settings.json");
        File.Copy(JsonGoldenCases.PathOf("settings"), path);

        var store = new SettingsStore(path, new Log());

        Assert.Equal(JsonGoldenCases.GameDataText, store.GetString("GameData"));
        Assert.Equal(-7, store.GetInt("count"));
        Assert.Equal(0.1f, store.GetFloat("ratio"));
        Assert.True(store.Save());
        Assert.Equal(File.ReadAllBytes(JsonGoldenCases.PathOf("settings")), File.ReadAllBytes(path));
    }
}
