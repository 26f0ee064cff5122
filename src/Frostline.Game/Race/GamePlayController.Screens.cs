namespace Frostline.Game;

// Everything the race shows on the screens goes through here.
public partial class GamePlayController
{
    // Alone on the track in a time trial (live or replayed) there is no place to show.
    private static void ShowRank(int shownRank)
    {
        if (!RaceTrack.BuiltForTrial) PlayScreen.Instance?.UpdateRank(shownRank);
    }

    // Asked every racing frame; the screen is kept once found (panels are hidden, never destroyed).
    private PlayScreen? playScreen;

    private void ShowProgress(float playerPercent, float topPercent)
    {
        if (playScreen == null) playScreen = PlayScreen.Instance;
        if (playScreen != null) playScreen.UpdateProgress(playerPercent, topPercent);
    }

    private static void ShowKills(int kills) => PlayScreen.Instance?.UpdateKill(kills);

    private static void ShowLanding(int coin) => PlayScreen.Instance?.ShowLandingText(coin);

    private static void ShowPerfectLanding(int coin) => PlayScreen.Instance?.ShowPerfectLandingText(coin);

    // A time trial ends on its own screen; every other race on the win and lose screens.
    private static void ShowLose(double percent, int shownRank, int kills)
    {
        if (!TrackRaces.Fell()) LoseScreen.Show(percent, shownRank, kills);
    }

    private void ShowWin()
    {
        if (!TrackRaces.Won(this)) WinScreen.Show(player, enemies, numOfKill, gold);
    }
}
