using Frostline.Engine;

namespace Frostline.Game;

public sealed partial class AutoplayDriver
{
    private STATE lastState = STATE.IDLE_STATE;
    private bool racing;
    private int raceLevel;
    private float raceStart;
    private int lostRank;
    private GamePlayController? lastController;

    /// <summary>Follows the race state to tell when a race started and how it ended.</summary>
    private void TrackRace(GamePlayController? controller)
    {
        if (controller == null) return;
        if (!ReferenceEquals(controller, lastController))
        {
            lastController = controller;
            lastState = controller.CurrentState;
        }
        var state = controller.CurrentState;
        if (state == lastState) return;
        var data = GameManager.Instance.Data;
        if (state == STATE.PLAY_STATE && !racing)
        {
            racing = true;
            revivedThisRace = false;
            raceLevel = data.Level;
            raceStart = Time.GameTime;
        }
        else if (state == STATE.LOSE_STATE && racing)
        {
            lostRank = controller.numOfBot - controller.count + 1;
            pendingLoss = (controller.gold, controller.numOfKill, RaceRecording.Of(World).LostSeconds ?? Time.GameTime - raceStart);
        }
        else if (state == STATE.WIN_STATE && racing)
        {
            racing = false;
            // Logged as the win board pays it: the race's gold plus the finish bonus.
            // The race's one clock, as the records, the replay and its check keep it.
            Finish(new RaceResult(raceLevel, true, controller.player.GetRank(),
                WinScreen.BoardGold(controller.gold), controller.numOfKill, RaceRecording.Of(World).CrossedSeconds ?? Time.GameTime - raceStart));
        }
        else if (state == STATE.IDLE_STATE && racing && lastState == STATE.LOSE_STATE)
        {
            // The lost race was given up (retry): the level was built again.
            racing = false;
            var (gold, knocks, seconds) = pendingLoss;
            Finish(new RaceResult(raceLevel, false, lostRank, gold, knocks, seconds));
        }
        lastState = state;
    }

    private (int Gold, int Knocks, float Seconds) pendingLoss;
    private bool doneRacing;

    private void Finish(RaceResult result)
    {
        result = OnTrack(result);
        Results.Add(result);
        Debug.Log("autoplay race: " + result);
        RaceFinished?.Invoke(result);
        // The last race still goes through its screens, so what it earned is saved before the quit.
        if (options.Races > 0 && Results.Count >= options.Races) doneRacing = true;
    }
}
