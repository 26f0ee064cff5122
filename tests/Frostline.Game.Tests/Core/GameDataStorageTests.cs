/*
 * Pins how the player's record is stored, read back and rescued when its text is damaged. Most
 * tests put a text on disk through CoreWorld, load the start-up scene, which makes the game
 * manager read it, and then compare the manager's data, the text now on disk, the copies kept
 * aside and the pending notice. Damage is tried at two levels: inside the record's own JSON, and
 * in the settings file that holds the record as an escaped string. Nothing is stepped, so whatever
 * is checked has happened by the time the scene is loaded.
 */
using Frostline.Engine;

namespace Frostline.Game.Tests.Core;

public class GameDataStorageTests
{
    /// <summary>
    /// Each list is as long as its catalog, with only the first entry unlocked: 2, 3 and 4 items
    /// give lists of 2, 3 and 4 that start with true.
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

        // Compares the whole text, so renaming or reordering a stored field fails here even if the
        // game could still read its own output.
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
        // Negative gold, extreme selections and an empty list are not playable values, but
        // SaveData and LoadData must carry them unchanged; they are set after the scene has
        // loaded.
        data.Gold = -42;
        data.ListUnlockCharacterSkin = [true, true, false, true, false, false, true];
        data.selectedCharacterSkin = 3;
        data.ListUnlockHairSkin = [true];
        data.selectedHairSkin = int.MaxValue;
        data.ListUnlockBoardSkin = [];
        data.selectedBoardSkin = int.MinValue;
        // Quotes, a backslash, accented letters and an emoji outside the basic plane exercise the
        // escaping in both layers of JSON.
        data.playerName = "Snow \"Ace\" Ñoño 雪 🏂 \\ end";
        data.Vibrate = false;
        data.Sound = false;
        Database.SaveData();

        var loaded = Database.LoadData();
        Assert.NotNull(loaded);
        // A separate object proves the values came back from the store and are not being compared
        // with themselves.
        Assert.NotSame(data, loaded);
        Assert.Equal(JsonRecord.Serialize(data), JsonRecord.Serialize(loaded!));
        Assert.Equal(data.playerName, loaded!.playerName);
        Assert.Equal(data.ListUnlockCharacterSkin, loaded.ListUnlockCharacterSkin);
        Assert.Empty(loaded.ListUnlockBoardSkin);
        // A field the serializer left out would be missing from both texts above and go unnoticed,
        // so the values are also compared directly.
        Assert.Equal((17, -42, 3, int.MaxValue, int.MinValue, false, false),
            (loaded.Level, loaded.Gold, loaded.selectedCharacterSkin, loaded.selectedHairSkin,
             loaded.selectedBoardSkin, loaded.Vibrate, loaded.Sound));
    }

    [Fact]
    public void AStoredRecordIsUsedAsItIsEvenWithShorterListsThanTheCatalog()
    {
        // Lists of 2, 1 and 2 entries meet catalogs of 6. The selections point at unlocked
        // entries, so nothing here calls for a repair.
        const string stored = "{\"Level\":4,\"Gold\":250,\"ListUnlockCharacterSkin\":[true,true]," +
                              "\"selectedCharacterSkin\":1,\"ListUnlockHairSkin\":[true],\"selectedHairSkin\":0," +
                              "\"ListUnlockBoardSkin\":[true,false],\"selectedBoardSkin\":0,\"playerName\":\"Kai\"," +
                              "\"Vibrate\":false,\"Sound\":true}";
        // The key is written out literally, while StoredOnDisk reads by Database.Key; the two must
        // stay the same or the record is not found.
        using var w = new CoreWorld(s => s.SetString("GameData", stored));
        var manager = w.LoadStartupScene(CoreWorld.Catalog(6, 6, 6));

        Assert.Equal(4, manager.Data.Level);
        Assert.Equal(250, manager.Data.Gold);
        Assert.Equal([true, true], manager.Data.ListUnlockCharacterSkin);
        Assert.Single(manager.Data.ListUnlockHairSkin);
        Assert.Equal("Kai", manager.Data.playerName);
        Assert.False(manager.Data.Vibrate);
        // Unchanged text on disk shows that loading neither padded the lists nor wrote the record
        // again.
        Assert.Equal(stored, w.StoredOnDisk());
    }

    [Theory]
    [InlineData("{\"Level\":")]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("")]
    public void AnUnreadableRecordIsKeptInAFileTheMainScreenNamesAndAFreshRecordSaved(string unreadable)
    {
        using var w = new CoreWorld(s => s.SetString("GameData", unreadable));
        var manager = w.LoadStartupScene(CoreWorld.Catalog(2, 2, 2));

        // Single both requires exactly one copy and returns its path for the checks below.
        var copy = Assert.Single(Directory.GetFiles(w.DataFolder, Database.RepairedLabel + ".corrupt-*"));
        Assert.Equal(unreadable, File.ReadAllText(copy));
        // The replacement is the first-run record for catalogs of two, already saved without the
        // test asking for it.
        Assert.StartsWith("{\"Level\":0,\"Gold\":0,\"ListUnlockCharacterSkin\":[true,false],", w.StoredOnDisk());
        Assert.Equal("Player", manager.Data.playerName);
        // The notice for the player carries only the file name, while the logged warning below
        // holds the full path.
        Assert.Equal(ProgressNotice.Text(Path.GetFileName(copy)), ProgressNotice.Pending);
        Assert.Contains(w.Warnings(), t => t.Contains("Your progress could not be read") && t.Contains(copy));
    }

    /// <summary>
    /// The tail of a record after Level and Gold, without the braces, so each case can supply its
    /// own start and append a repeated field. It is valid for catalogs of two and has both
    /// characters unlocked.
    /// </summary>
    private const string Sound = "\"ListUnlockCharacterSkin\":[true,true],\"selectedCharacterSkin\":1,\"ListUnlockHairSkin\":[true,false]," +
                                 "\"selectedHairSkin\":0,\"ListUnlockBoardSkin\":[true,false],\"selectedBoardSkin\":0,\"playerName\":\"Kai\",\"Vibrate\":false,\"Sound\":true";

    // Each field is read on its own: a number in the wrong form is read as the number it says, and a
    // field that cannot be read takes its default alone, with the player told.
    [Theory]
    [InlineData("{\"Level\":7,\"Gold\":515.7," + Sound + "}", 7, 515, 2, false)]
    [InlineData("{\"Level\":7,\"Gold\":\"515\"," + Sound + "}", 7, 515, 2, false)]
    [InlineData("{\"Level\":\"7\",\"Gold\":\"515.7\"," + Sound + "}", 7, 515, 2, false)]
    [InlineData("{\"Level\":7,\"Gold\":99999999999999999999," + Sound + "}", 7, int.MaxValue, 2, false)]
    [InlineData("{\"Level\":7,\"Gold\":\"NaN\"," + Sound + "}", 7, 0, 2, true)]
    [InlineData("{\"Level\":\"x\",\"Gold\":515," + Sound + "}", 0, 515, 2, true)]
    [InlineData("{\"Level\":7,\"Gold\":515," + Sound + ",\"ListUnlockCharacterSkin\":null}", 7, 515, 2, false)]
    [InlineData("{\"Level\":7,\"Gold\":515,\"ListUnlockCharacterSkin\":null,\"selectedCharacterSkin\":1,\"ListUnlockHairSkin\":[true,false]," +
                "\"selectedHairSkin\":0,\"ListUnlockBoardSkin\":[true,false],\"selectedBoardSkin\":0,\"playerName\":\"Kai\",\"Vibrate\":false,\"Sound\":true}", 7, 515, 1, true)]
    [InlineData("{\"Level\":7,\"Gold\":515," + Sound + ",\"Level\":0}", 7, 515, 2, false)]
    public void ARecordWithABadFieldKeepsEveryFieldThatReads(string stored, int level, int gold, int characters, bool told)
    {
        // Gold of 515.7 reads as 515, and 99999999999999999999 is held at int.MaxValue; neither
        // counts as a loss. "NaN" gives 0 and a notice. When a field is repeated, Level 7 followed
        // by 0 stays 7, and a later null does not displace the list before it.
        using var w = new CoreWorld(s => s.SetString("GameData", stored));
        var manager = w.LoadStartupScene(CoreWorld.Catalog(2, 2, 2));

        Assert.Equal((level, gold), (manager.Data.Level, manager.Data.Gold));
        // Counts the unlocked characters: 2 when the stored list is read, 1 when its only value is
        // null and the default takes over, which unlocks just the first.
        Assert.Equal(characters, manager.Data.ListUnlockCharacterSkin.Count(b => b));
        Assert.Equal("Kai", manager.Data.playerName);
        Assert.False(manager.Data.Vibrate);
        // The original text is kept in every case, also in those where the player is told nothing.
        Assert.Equal(stored, File.ReadAllText(Assert.Single(Directory.GetFiles(w.DataFolder, Database.RepairedLabel + ".corrupt-*"))));
        // A notice is due only when a field fell back to its default; a number merely read from
        // another form stays silent.
        Assert.Equal(told, ProgressNotice.Pending is not null);
        // The corrected record has already replaced the damaged one on disk, so the next start
        // does not depend on repairing it again.
        var onDisk = JsonRecord.Deserialize<GameData>(w.StoredOnDisk()!);
        Assert.Equal((level, gold), (onDisk.Level, onDisk.Gold));
    }

    [Fact]
    public void ARecordCutOffPartWayKeepsEveryFieldBeforeTheCut()
    {
        string whole = "{\"Level\":7,\"Gold\":515," + Sound + "}";
        // The quoted field name takes 21 characters, so 30 from its start leaves :[true,fa after
        // it. The cut falls inside the second entry of the board list, and everything before that
        // list is complete.
        string cut = whole[..(whole.IndexOf("\"ListUnlockBoardSkin\"", StringComparison.Ordinal) + 30)];
        using var w = new CoreWorld(s => s.SetString("GameData", cut));
        var manager = w.LoadStartupScene(CoreWorld.Catalog(2, 2, 2));

        // Level, Gold and the character list all stand before the cut, so they must come through
        // in full.
        Assert.Equal((7, 515, 2), (manager.Data.Level, manager.Data.Gold, manager.Data.ListUnlockCharacterSkin.Count(b => b)));
        Assert.Equal("Player", manager.Data.playerName); // it came after the cut
        Assert.NotNull(ProgressNotice.Pending);
        Assert.Equal(cut, File.ReadAllText(Assert.Single(Directory.GetFiles(w.DataFolder, Database.RepairedLabel + ".corrupt-*"))));
    }

    [Fact]
    public void ASettingsFileCutOffInsideTheRecordKeepsWhatCameBeforeTheCut()
    {
        string whole = "{\"Level\":7,\"Gold\":515," + Sound + "}";
        // The record sits in the file as a string, so it is JSON escaped within JSON; cutting the
        // file breaks the inner and the outer text at once.
        string file = "{\"Version\":1,\"Entries\":[" + Entry(whole) + "]}";
        // Escaping leaves plain letters alone, so the field name can still be found. Four
        // characters further the file ends at "sele", after Level, Gold and the character list.
        using var w = CoreWorld.WithSettingsFile(file[..(file.IndexOf("selectedHairSkin", StringComparison.Ordinal) + 4)]);
        var manager = w.LoadStartupScene(CoreWorld.Catalog(2, 2, 2));

        Assert.Equal((7, 515), (manager.Data.Level, manager.Data.Gold));
        // Here the settings file as a whole was unreadable, so the copy carries its name and not
        // the label used for a repaired record.
        Assert.Single(Directory.GetFiles(w.DataFolder, "settings.json.corrupt-*"));
        Assert.StartsWith("Your progress could not be read; it was kept as settings.json.corrupt-", ProgressNotice.Pending);
    }

    [Fact]
    public void ARecordStoredTwiceKeepsTheCopyWithTheMostProgressAndSaysSo()
    {
        // The better record comes first, so simply letting the last entry win would give level 0
        // and no gold. The two differ in nothing but Level and Gold.
        string ahead = "{\"Level\":7,\"Gold\":515," + Sound + "}", reset = "{\"Level\":0,\"Gold\":0," + Sound + "}";
        using var again = CoreWorld.WithSettingsFile("{\"Version\":1,\"Entries\":[" + Entry(ahead) + "," + Entry(reset) + "]}");
        var manager = again.LoadStartupScene(CoreWorld.Catalog(2, 2, 2));

        Assert.Equal((7, 515), (manager.Data.Level, manager.Data.Gold));
        Assert.Contains(again.Warnings(), t => t.Contains("stored 2 times") && t.Contains("most progress"));
        // The chosen copy lost nothing, so the matter is logged as a warning and the player gets
        // no notice.
        Assert.Null(ProgressNotice.Pending);
        Assert.Single(Directory.GetFiles(again.DataFolder, "settings.json.corrupt-*"));
        // The surviving record was written back, so the file now yields level 7 when it is opened
        // afresh.
        Assert.Equal(7, JsonRecord.Deserialize<GameData>(again.StoredOnDisk()!).Level);
    }

    /// <summary>
    /// Serialize turns the record's text into a quoted, escaped JSON string, the form in which the
    /// settings file holds a value of type string.
    /// </summary>
    private static string Entry(string value) =>
        "{\"Key\":\"GameData\",\"Type\":\"string\",\"Value\":" + System.Text.Json.JsonSerializer.Serialize(value) + "}";

    [Fact]
    public void NothingStoredLoadsAsNoRecord()
    {
        // No start-up scene is loaded here, because the game manager would store a first-run
        // record and there would be something to find.
        using var w = new CoreWorld();
        Assert.Null(Database.LoadData());
        // A missing record is the normal state of a new player, so it must not leave a warning or
        // any other entry in the log.
        Assert.Empty(w.World.Log.Entries);
    }
}
