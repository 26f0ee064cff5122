/*
 * Stores a record in the settings file, launches the real game on it, wins a race and quits, then
 * examines what is left on disk. Record builds the JSON with a single part changed and Seed writes
 * it before the launch. Damaged records must end up sound, with the original text kept in a side
 * file, while a record at the top of the number range must pass through without being repaired.
 */
using Frostline.Engine;
using Frostline.Game.Tests.EndToEnd;

namespace Frostline.Game.Tests.Core;

/// <summary>Records that decode but hold values the game cannot use, played through the real game.</summary>
public class DamagedRecordTests
{
    /// <summary>
    /// The string arguments are pasted in as raw JSON, so a name must bring its own quotes. The
    /// defaults form a usable record with two characters unlocked and the second worn, and a case
    /// overrides only what it damages.
    /// </summary>
    private static string Record(int level = 3, int gold = 120, string characters = "[true,true,false,false,false,false]",
        int character = 1, string hairs = "[true,false,false,false,false,false]", int hair = 0,
        string boards = "[true,false,false,false,false,false]", int board = 0, string name = "\"Kai\"") =>
        $"{{\"Level\":{level},\"Gold\":{gold},\"ListUnlockCharacterSkin\":{characters},\"selectedCharacterSkin\":{character}," +
        $"\"ListUnlockHairSkin\":{hairs},\"selectedHairSkin\":{hair},\"ListUnlockBoardSkin\":{boards},\"selectedBoardSkin\":{board}," +
        $"\"playerName\":{name},\"Vibrate\":true,\"Sound\":true}}";

    /// <summary>
    /// The bound is inclusive: Fifty(45) unlocks indexes 0 to 45, which is 46 entries, and leaves
    /// the last four locked.
    /// </summary>
    private static string Fifty(int unlockedUpTo) =>
        "[" + string.Join(",", Enumerable.Range(0, 50).Select(i => i <= unlockedUpTo ? "true" : "false")) + "]";

    /// <summary>
    /// The first value only labels the case in failure messages. A case can break a rule between
    /// fields as well as a single value: board 3 is a valid index in a list of six, but only entry
    /// 0 is unlocked.
    /// </summary>
    public static TheoryData<string, string> Damaged() => new()
    {
        { "character skin 99", Record(character: 99) },
        { "character skin -1", Record(character: -1) },
        { "locked board worn", Record(board: 3) },
        { "fifty entries, skin 40 worn", Record(characters: Fifty(45), character: 40, hairs: Fifty(45), hair: 40) },
        { "level -5", Record(level: -5) },
        { "negative gold", Record(gold: -300) },
        { "empty lists", Record(characters: "[]", hairs: "[]", boards: "[]", character: 0) },
        { "first skin locked", Record(characters: "[false,true]", character: 0) },
        { "megabyte name", Record(name: "\"" + new string('W', 1_000_000) + "\"") },
        { "control characters in the name", Record(name: "\"\\u001b[31mKai\\u0007\"") },
        { "blank name", Record(name: "\"  \\t \"") },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedRecordIsRepairedKeptAsideAndPlayed(string what, string stored)
    {
        using var saves = new SavedGames();
        // The record must be on disk before the launch, because the repair happens while the game
        // loads it.
        Seed(saves.Folder, stored);

        using var run = saves.Launch().ToMainScreen();
        AssertNoErrors(run, what);
        run.PlayAndWin();
        run.CollectAndContinue();
        // Taken while the game still runs, as the soundness check after quitting needs the catalog
        // to judge the lists and selections.
        var catalog = GameManager.Instance.skinData;
        run.Quit();

        var onDisk = run.Stored()!;
        RecordSoundness.AssertSound(onDisk, catalog);
        Assert.True(onDisk.Gold > 0, "the race's gold was kept");
        var copies = Directory.GetFiles(saves.Folder, Database.RepairedLabel + ".corrupt-*");
        // Exactly one copy with the exact stored text: the race and the saves that followed
        // neither added another copy nor altered the first.
        Assert.Equal(stored, File.ReadAllText(Assert.Single(copies)));
        Assert.Contains(run.World.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("repaired"));
        AssertNoErrors(run, what);
    }

    [Fact]
    public void GoldAndLevelAtTheTopOfTheRangeStayThereThroughAWinAndContinue()
    {
        using var saves = new SavedGames();
        Seed(saves.Folder, Record(level: int.MaxValue, gold: int.MaxValue));

        using var run = saves.Launch().ToMainScreen();
        // The level after the last one a number can hold is shown as it is, not wrapped to a negative one.
        Assert.Equal("LEVEL 2147483648", SceneObject.FindFirst<MainScreen>()!.levelText!.Text);
        // The shown level is the index plus one, and 2147483647 + 1 does not fit an int, so the
        // race result must widen the number just as the main screen does.
        Assert.StartsWith("level 2147483648: win", new RaceResult(int.MaxValue, true, 1, 0, 0, 1f).ToString());
        run.PlayAndWin();
        run.CollectAndContinue();
        run.Quit();

        var onDisk = run.Stored()!;
        // Winning would add a level and gold; both stay at 2147483647 instead of wrapping to a
        // negative number.
        Assert.Equal((int.MaxValue, int.MaxValue), (onDisk.Level, onDisk.Gold));
        // The largest values are legal, so no repair may run and no copy may appear.
        Assert.Empty(Directory.GetFiles(saves.Folder, Database.RepairedLabel + ".corrupt-*"));
        AssertNoErrors(run, "top of the range");
    }

    /// <summary>
    /// Writes through SettingsStore, so the settings file itself is well formed and only the record
    /// inside it is damaged. The save is asserted because a silent failure would let the game start
    /// with no record at all.
    /// </summary>
    private static void Seed(string folder, string stored)
    {
        Directory.CreateDirectory(folder);
        var store = new SettingsStore(Path.Combine(folder, "settings.json"), new Log());
        store.SetString(Database.Key, stored);
        Assert.True(store.Save());
    }

    /// <summary>
    /// Puts the logged errors into the failure message behind the case label, so a failing row
    /// explains itself.
    /// </summary>
    private static void AssertNoErrors(GameRun run, string what) =>
        Assert.True(!run.World.Log.Entries.Any(e => e.Level == LogLevel.Error),
            what + ": " + string.Join(" | ", run.World.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text)));
}
