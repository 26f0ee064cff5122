using System.Numerics;
using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Shots;

sealed partial class DocsTour
{
    // Seconds into the first race for the race and pause shots: the pack is still close together.
    const float RaceShotAt = 6f;
    const float RaceLimit = 240f;

    bool haveRaceShot;
    bool steering;

    /// <summary>One race from the main screen: steered by the autopilot to the end, or thrown off the track.</summary>
    IEnumerable<string?> Race(bool loseOnPurpose, string shotName = "race.png", bool stopAfterShot = false)
    {
        foreach (var f in Until(() => GameView.Screen is MainScreen && GameView.RaceState == STATE.IDLE_STATE, 30f, "the main screen before a race"))
            yield return f;
        foreach (var f in Settle(2f)) yield return f;
        foreach (var f in Tap("PlayButton")) yield return f;
        foreach (var f in Until(() => GameView.RaceState == STATE.PLAY_STATE && GameView.Screen is PlayScreen, 10f, "the race start"))
            yield return f;

        var ride = loseOnPurpose ? OffTheTrack() : Steered(shotName, stopAfterShot);
        foreach (var f in ride) yield return f;
        if (steering) Finger.Lift();
        steering = false;
        if (stopAfterShot) yield break;

        if (GameView.RaceState == STATE.WIN_STATE)
        {
            foreach (var f in Until(() => GameView.Screen is WinScreen, 20f, "the win screen")) yield return f;
            foreach (var f in Settle(2.5f)) yield return f;
            yield return Shot("win.png");
            haveWin = true;
            foreach (var f in Tap("CollectButton")) yield return f;
            foreach (var f in Settle(2f)) yield return f;
            foreach (var f in Tap("ContinueButton")) yield return f;
            foreach (var f in Settle(2f)) yield return f;
        }
        else
        {
            foreach (var f in Until(() => GameView.Screen is LoseScreen, 20f, "the lose screen")) yield return f;
            // Part-way through the revive countdown, so its ring shows how much time is left.
            foreach (var f in Wait(1.2f)) yield return f;
            yield return Shot("lose.png");
            haveLose = true;
            // Retry is one of the places that show an interstitial; the settle photographs it.
            foreach (var f in Tap("RetryButton")) yield return f;
            foreach (var f in Settle(3f)) yield return f;
        }
    }

    static bool RaceOver => GameView.RaceState is STATE.WIN_STATE or STATE.LOSE_STATE;

    IEnumerable<string?> Steered(string shotName, bool stopAfterShot)
    {
        var pilot = new Autopilot(GameView.Race!);
        ResetTrackShots(shotName == "race.png" ? "" : "-chapter2");
        for (int frame = 0; !RaceOver; frame++)
        {
            if (frame > RaceLimit * FramesPerSecond) throw new TourException($"the race did not end within {RaceLimit} s");
            if (GameView.RaceState == STATE.PLAY_STATE && GameView.Screen is PlayScreen && !HoldingNearEdge(frame)) Steer(pilot);
            if (TrackShot(frame) is { } track) yield return track;
            if (stopAfterShot && haveRaceShot && TrackShotsDone) yield break;
            if (!haveRaceShot && frame == (int)(RaceShotAt * FramesPerSecond))
            {
                haveRaceShot = true;
                yield return Shot(shotName);
                if (!stopAfterShot) foreach (var f in Paused()) yield return f;
            }
            yield return null;
        }
    }

    /// <summary>Esc mid-race: the paused overlay over the frozen race, then Esc again to go on.</summary>
    IEnumerable<string?> Paused()
    {
        Finger.PressKey(Key.Escape);
        foreach (var f in Wait(0.8f)) yield return f;
        yield return Shot("paused.png");
        Finger.PressKey(Key.Escape);
        yield return null;
    }

    void Steer(Autopilot pilot)
    {
        var drag = pilot.Decide();
        if (drag.Held && !steering) Finger.Hold(drag.PressPoint);
        else if (drag.Held) Finger.MoveTo(drag.Position);
        else if (steering) Finger.Lift();
        steering = drag.Held;
    }

    /// <summary>A hard drag to one side, held until the rider leaves the track and falls.</summary>
    IEnumerable<string?> OffTheTrack()
    {
        foreach (var f in Wait(1.5f)) yield return f;
        var from = GameView.Size * 0.5f;
        Finger.Hold(from);
        steering = true;
        yield return null;
        for (int i = 1; i <= 10; i++)
        {
            Finger.MoveTo(from + new Vector2(GameView.Size.X * 0.045f * i, 0f));
            yield return null;
        }
        foreach (var f in Until(() => RaceOver, 60f, "the fall off the track")) yield return f;
    }
}
