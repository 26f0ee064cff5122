/*
 * Checks how the player record is created, saved, loaded and rescued when it can't be read. A test
 * may seed the settings file before the world opens it; loading the start-up scene then creates
 * the GameManager, which takes the stored record or starts a fresh one. Results are mostly read
 * back through a new SettingsStore, so they show what reached the disk and not what the running
 * game holds in memory.
 */
using Frostline.Engine;

namespace Frostline.Game.Tests.Core;

public class GameDataStorageTests
{
    /// <summary>
    /// Each row gives three catalog sizes and the unlock lists they must produce: one entry per
    /// skin, with only the first unlocked, so 3 hairs give [true,false,false].
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, "[true]", "[true]", "[true]")]
    [InlineData(2, 3, 4, "[true,false]", "[true,false,false]", "[true,false,false,false]")]
    [InlineData(5, 1, 2, "[true,false,false,false,false]", "[true]", "[true,false]")]
    public void FirstRunStoresExactlyTheFirstRunRecord(int characters, int hairs, int boards,
        string characterList, string hairList, string boardList)
    {
        using var w = new CoreWorld();
        var manager = w.LoadStartupScene(CoreWorld.Catalog(characters, hairs, boards));

        // The whole text is compared, so renaming, reordering or adding a field in the record
        // breaks this test, just as it would change the stored format.
        string expected = "{\"Level\":0,\"Gold\":0,\"ListUnlockCharacterSkin\":" + characterList +
                          ",\"selectedCharacterSkin\":0,\"ListUnlockHairSkin\":" + hairList +
                          ",\"selectedHairSkin\":0,\"ListUnlockBoardSkin\":" + boardList +
                          ",\"selectedBoardSkin\":0,\"playerName\":\"Player\",\"Vibrate\":true,\"Sound\":true}";
        Assert.Equal(expected, w.StoredOnDisk());
        Assert.Equal(characters, manager.Data.ListUnlockCharacterSkin.Count);
        Assert.Equal("Player", manager.Data.playerName);
    }

    [Fact]
    public void EveryFieldSurvivesSaveAndLoad()
    {
        using var w = new CoreWorld();
        var manager = w.LoadStartupScene(CoreWorld.Catalog(3, 3, 3));
        var data = manager.Data;
        data.Level = 17;
        // A negative balance and the extreme skin indexes below are not sound values. They must
        // still come back unchanged, which shows that LoadData decodes without repairing.
        data.Gold = -42;
        data.ListUnlockCharacterSkin = [true, true, false, true, false, false, true];
        data.selectedCharacterSkin = 3;
        data.ListUnlockHairSkin = [true];
        data.selectedHairSkin = int.MaxValue;
        data.ListUnlockBoardSkin = [];
        data.selectedBoardSkin = int.MinValue;
        // Quotes, a backslash, accented and Chinese letters and a surrogate pair test the escaping
        // in both directions.
        data.playerName = "Snow \"Ace\" Ñoño 雪 🏂 \\ end";
        data.Vibrate = false;
        data.Sound = false;
        Database.SaveData();

        var loaded = Database.LoadData();
        Assert.NotNull(loaded);
        // A different object proves that the record was decoded again, so the comparisons below
        // don't compare the data with itself.
        Assert.NotSame(data, loaded);
        Assert.Equal(JsonRecord.Serialize(data), JsonRecord.Serialize(loaded!));
        Assert.Equal(data.playerName, loaded!.playerName);
        Assert.Equal(data.ListUnlockCharacterSkin, loaded.ListUnlockCharacterSkin);
        Assert.Empty(loaded.ListUnlockBoardSkin);
        Assert.Equal((17, -42, 3, int.MaxValue, int.MinValue, false, false),
            (loaded.Level, loaded.Gold, loaded.selectedCharacterSkin, loaded.selectedHairSkin,
             loaded.selectedBoardSkin, loaded.Vibrate, loaded.Sound));
    }

    [Fact]
    public void AStoredRecordIsUsedAsItIsEvenWithShorterListsThanTheCatalog()
    {
        // Lists shorter than the catalog are sound as long as the first skin is unlocked and the
        // worn index lies inside the list, so start-up must neither pad nor rewrite them.
        const string stored = "{\"Level\":4,\"Gold\":250,\"ListUnlockCharacterSkin\":[true,true]," +
                              "\"selectedCharacterSkin\":1,\"ListUnlockHairSkin\":[true],\"selectedHairSkin\":0," +
                              "\"ListUnlockBoardSkin\":[true,false],\"selectedBoardSkin\":0,\"playerName\":\"Kai\"," +
                              "\"Vibrate\":false,\"Sound\":true}";
        using var w = new CoreWorld(s => s.SetString("GameData", stored));
        var manager = w.LoadStartupScene(CoreWorld.Catalog(6, 6, 6));

        Assert.Equal(4, manager.Data.Level);
        Assert.Equal(250, manager.Data.Gold);
        Assert.Equal([true, true], manager.Data.ListUnlockCharacterSkin);
        Assert.Single(manager.Data.ListUnlockHairSkin);
        Assert.Equal("Kai", manager.Data.playerName);
        Assert.False(manager.Data.Vibrate);
        // Even a harmless rewrite with padded lists would fail here, because the stored text must
        // match character for character.
        Assert.Equal(stored, w.StoredOnDisk());
    }

    [Theory]
    [InlineData("{\"Level\":4,\"Gold\":")]
    [InlineData("not json at all")]
    [InlineData("{\"Level\":\"four\"}")]
    [InlineData("{\"ListUnlockCharacterSkin\":null}")]
    [InlineData("")]
    public void UnreadableStoredRecordIsKeptAsideAndAFreshRecordSaved(string unreadable)
    {
        // The rows include cut-off JSON, plain text, a wrongly typed number and a null list; a
        // single undecodable field makes the whole record unreadable.
        using var w = new CoreWorld(s => s.SetString("GameData", unreadable));
        var manager = w.LoadStartupScene(CoreWorld.Catalog(2, 2, 2));

        var onDisk = new SettingsStore(w.SettingsPath, new Log());
        // An unreadable record is kept under another key of the same settings file, unlike a
        // repaired one, whose old text goes to a file of its own.
        Assert.Equal(unreadable, onDisk.GetString("GameData.corrupt"));
        Assert.StartsWith("{\"Level\":0,\"Gold\":0,\"ListUnlockCharacterSkin\":[true,false],", onDisk.GetString("GameData"));
        Assert.Equal("Player", manager.Data.playerName);
        Assert.Contains(w.Warnings(), t => t.Contains("\"GameData.corrupt\""));
    }

    [Fact]
    public void ASecondUnreadableRecordDoesNotReplaceTheFirstKeptCopy()
    {
        using var w = new CoreWorld(s =>
        {
            // The seed stands for an earlier rescue: "GameData.corrupt" is taken, so the next copy
            // must go to "GameData.corrupt.2" and leave the first alone.
            s.SetString("GameData.corrupt", "first broken");
            s.SetString("GameData", "second broken");
        });
        w.LoadStartupScene(CoreWorld.Catalog(1, 1, 1));

        var onDisk = new SettingsStore(w.SettingsPath, new Log());
        Assert.Equal("first broken", onDisk.GetString("GameData.corrupt"));
        Assert.Equal("second broken", onDisk.GetString("GameData.corrupt.2"));
    }

    [Fact]
    public void NothingStoredLoadsAsNoRecord()
    {
        using var w = new CoreWorld();
        // No scene has been loaded, so no manager has stored a first record yet. An absent record
        // is a normal state and must log nothing.
        Assert.Null(Database.LoadData());
        Assert.Empty(w.World.Log.Entries);
    }
}
