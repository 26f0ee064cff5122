using System.Globalization;
using Frostline.Engine;

namespace Frostline.Game.Tests.EndToEnd;

public class QuitMidRaceTests
{
    [Theory]
    [InlineData(true)]  // the window is closed
    [InlineData(false)] // the process dies: nothing runs after the last frame
    public void Leaving_in_the_middle_of_a_race_keeps_the_record_of_the_last_save(bool closedProperly)
    {
        using var saves = new SavedGames();
        string savedText;
        GameData saved;
        var first = saves.Launch(seed: 61).ToMainScreen();
        try
        {
            first.Press("MoreGoldButton");
            first.WatchAdToTheEnd();
            first.PlayAndWin();
            first.CollectAndContinue();

            savedText = first.StoredText(Database.Key)!;
            saved = first.Stored()!;
            Assert.Equal(1, saved.Level);

            first.PressPlay();
            first.RideToTheEnd(limit: 12f);
            Assert.Equal(STATE.PLAY_STATE, first.RaceState);
            if (closedProperly) first.Quit();
        }
        finally
        {
            // A dead process leaves its world behind unfinished; the next start must not care.
            if (closedProperly) first.Dispose();
        }

        // Ad revenue sums in the same file may move on; the player's record must not.
        Assert.Equal(savedText, first.StoredText(Database.Key));
        using var second = saves.Launch(seed: 62).ToMainScreen();
        Assert.Equal(JsonRecord.Serialize(saved), JsonRecord.Serialize(second.Data));
        Assert.Equal(saved.Gold.ToString(CultureInfo.InvariantCulture), ((MainScreen)second.Screen!).coinText.Text);
        Assert.Equal(STATE.IDLE_STATE, second.RaceState);
        Assert.Null(second.StoredText(Database.CorruptKey));
        Assert.False(Directory.EnumerateFiles(saves.Folder, "*.tmp").Any(), "a half-written save was left behind");

        second.PlayAndWin();
    }
}
