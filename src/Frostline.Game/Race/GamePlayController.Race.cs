/*
 * Drives a race from start to loss, revival or win, with currentState as the switch that other
 * race components read. OnStartPlay and OnRevive enter PLAY_STATE, the only state in which Update
 * ranks riders, hands out crowns and pulls rivals up. OnEnd and OnWin leave it, so the last count
 * stays frozen for the result. The level must be built first, since these methods use its player,
 * spline, pace object and rival lists.
 */
using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

public partial class GamePlayController
{
    /// <summary>What a finished rival counts as when riders are ranked: ahead of anyone still on the track.</summary>
    public const double FinishedValue = (double)1.1f;

    /// <summary>Lead over the best rival beyond which the rivals are pulled up behind the player (the shipped tuning).</summary>
    public const double CatchUpLead = (double)0.02f;

    /// <summary>Tracks longer than this pull rivals up closer behind the player (the shipped tuning).</summary>
    public const double LongTrack = 5000.0;

    public void OnStartPlay()
    {
        finishSeconds.Clear();
        finishSeconds.EnsureCapacity(numOfBot + 1);
        raceStartTime = World.Clock.GameTimeDouble;
        RaceRecording.RaceStarting(this);
        currentState = STATE.PLAY_STATE;
        playerFakeFollower.Follow = true;
        player.OnStartPlay();
        // Stamps the moment from which the camera times its low starting view.
        cameraFollow.setTimePlay();
        StopSound("Idle");
        PlaySound("Play");
    }

    protected override void Update()
    {
        if (currentState != STATE.PLAY_STATE || player == null) return;
        count = 0;
        double p = player.Result.Percent;
        double best = 0.0;
        int leader = 0;
        double top = p;
        for (int i = 0; i < enemies.Count; i++)
        {
            // Both lists are filled together in the level build, so one index means one rival. A
            // finished rival counts as 1.1, above a player still on the track.
            double v = enemies[i].currentState is EnemyStateEnd ? FinishedValue : enemyStateRun[i].enemyFollow.Result.Percent;
            if (p > v) count++;
            if (v > top) top = v;
            if (v > best)
            {
                best = v;
                leader = i;
            }
        }
        // The level build sets preCount to -1, so the first frame shows a rank. With 5 rivals and
        // 3 behind, the place is 5 - 3 + 1 = 3.
        if (count != preCount)
        {
            preCount = count;
            ShowRank(numOfBot - count + 1);
        }
        bool playerLeads = count == numOfBot;
        player.SetActiveCrown(playerLeads);
        for (int i = 0; i < enemies.Count; i++) enemies[i].SetActiveCrown(!playerLeads && i == leader);

        // The gap is above zero only when the player leads: 0.50 against a best rival at 0.47
        // gives 0.03. A finished rival makes it zero, which stops further catch-ups.
        if (top - best > (double)RaceTuning.Of(World).CatchUpLead) CatchUp(p);
        ShowProgress((float)p, (float)top);
    }

    // The rivals reappear just behind the player, each a little further back, with a boost.
    private void CatchUp(double p)
    {
        for (int k = 1; k <= enemyStateRun.Count; k++)
        {
            var follow = enemyStateRun[k - 1].enemyFollow;
            double length = spline.CalculateLength();
            var tuning = RaceTuning.Of(World);
            // Gaps grow with list order, not race order: rival 1 lands one gap behind the player,
            // rival 2 two gaps.
            follow.SetPercent(length > tuning.LongTrack ? p - tuning.CatchUpGapLong * k : p - tuning.CatchUpGapShort * k, false, false);
            follow.OnIncreaseSpeed(tuning.CatchUpBoost);
        }
    }

    public void OnEnd()
    {
        currentState = STATE.LOSE_STATE;
        playerFakeFollower.Follow = false;
        player.Lose();
        foreach (var run in enemyStateRun)
        {
            // The state and its follower hold separate pause flags; OnRevive has to clear both.
            run.isPause = true;
            run.enemyFollow.pause = true;
        }
        RaceRecording.Lost(this);
        ShowLose(player.Result.Percent, numOfBot - count + 1, numOfKill);
    }

    public void OnRevive()
    {
        RaceRecording.Revived();
        var tuning = RaceTuning.Of(World);
        // The upper clamp keeps a rider who fell near the end from being revived past
        // ReviveFurthest.
        float q = Math.Clamp((float)(player.Result.Percent + (double)tuning.ReviveAhead), 0f, tuning.ReviveFurthest);
        var t = player.Transform;
        t.Position = spline.EvaluatePosition(q);
        t.LocalRotation = spline.EvaluateRotation(q);
        t.Position += Transform.Up * tuning.ReviveLift;
        player.Revive();
        // The pace object, which the camera chases, restarts a little behind the revived rider.
        double pace = q - tuning.RevivePaceBehind;
        playerFake!.Transform.SetPositionAndRotation(spline.EvaluatePosition(pace), spline.EvaluateRotation(pace));
        PlaceCamera(tuning.CameraReviveHeight);
        foreach (var run in enemyStateRun)
        {
            run.isPause = false;
            run.enemyFollow.pause = false;
        }
        currentState = STATE.PLAY_STATE;
        playerFakeFollower.Follow = true;
        PlaySound("Play");
    }

    public void OnWin()
    {
        RaceRecording.Crossed();
        currentState = STATE.WIN_STATE;
        // Moves the camera from the pace object to the rider and starts the timer for its win
        // pull-back.
        cameraFollow.SetTarget(player.Transform);
        Invoke(OpenWinScreen, RaceTuning.Of(World).WinScreenDelay);
        LevelsAhead.Preload(World.Render);
    }

    public void OpenWinScreen()
    {
        RaceRecording.Won(this);
        ShowWin();
    }

    /// <summary>
    /// CameraFollow has no case for SHOP_STATE, so the fixed pose set here holds until the shop
    /// closes.
    /// </summary>
    public void OpenShop()
    {
        currentState = STATE.SHOP_STATE;
        player.InShop();
        cameraFollow.InShop();
    }

    public void CloseShop()
    {
        currentState = STATE.IDLE_STATE;
        player.Transform.SetPositionAndRotation(spline.EvaluatePosition(startPosition), spline.EvaluateRotation(startPosition));
        player.OutShop();
        // Reads the rider's transform, so it must follow the move back to the start.
        PlaceCamera(RaceTuning.Of(World).CameraShopHeight);
    }
}
