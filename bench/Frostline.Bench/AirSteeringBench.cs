using System.Numerics;
using Frostline.Engine;
using Frostline.Game;
using Frostline.Game.Content;

namespace Frostline.Bench;

/// <summary>
/// How far across a flight comes down for the inputs a player might give in the air, off level 1's
/// first ramp (seed 1, no rivals): nothing, a held key, steady drags of a few speeds for the whole
/// flight, and flicks of the finger at take-off. The figures chose the held key's drag speed.
/// </summary>
public static class AirSteeringBench
{
    public static void Run(BenchTable table)
    {
        float none = Fly(null, out int flight);
        table.Add("air", "level 1, first ramp: no input in the air (frames, lands across)", $"{flight} frames, {none:0.00}");
        table.Add("air", $"held Right key for the whole flight (a steady {SteeringIntent.AirDragPerSecond:0} px/s): landing moves",
            $"{Fly(s => s.Host.Input.SetKey(Key.Right, true), out _) - none:0.00}");
        foreach (float seconds in new[] { 0.1f, 0.25f, 0.5f })
        {
            int frames = 0;
            table.Add("air", $"Right key held {seconds * 1000:0} ms from take-off, then let go: landing moves",
                $"{Fly(s => s.Host.Input.SetKey(Key.Right, frames++ < seconds * 60f), out _) - none:0.00}");
        }
        foreach (float speed in new[] { 40f, 80f, 160f, 320f })
            table.Add("air", $"steady drag of {speed:0} px/s for the whole flight: landing moves", $"{Fly(Drag(speed), out _) - none:0.00}");
        foreach (float px in new[] { 15f, 30f, 60f })
            table.Add("air", $"flick of {px:0} px over 0.1 s at take-off: landing moves", $"{Fly(Flick(px), out _) - none:0.00}");
    }

    // Per airborne frame, what the hand does; null leaves everything alone.
    private static Action<GameSession>? Drag(float pxPerSecond)
    {
        var at = Vector2.Zero;
        bool down = false;
        return s =>
        {
            if (!down)
            {
                at = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
                s.Host.PointerDown(at);
                down = true;
                return;
            }
            at.X += pxPerSecond * GameSession.Frame;
            s.Host.PointerMove(at);
        };
    }

    private static Action<GameSession> Flick(float px)
    {
        var at = Vector2.Zero;
        int frame = 0;
        return s =>
        {
            if (frame == 0)
            {
                at = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
                s.Host.PointerDown(at);
            }
            else if (frame <= 6)
            {
                at.X += px / 6f;
                s.Host.PointerMove(at);
            }
            else if (frame == 7) s.Host.PointerUp();
            frame++;
        };
    }

    /// <summary>Rides to the first ramp's take-off with the autopilot, then flies with <paramref name="hand"/>; returns the offset across where it came down.</summary>
    private static float Fly(Action<GameSession>? hand, out int frames)
    {
        using var session = new GameSession(seed: 1);
        session.RunToMainScreen();
        session.LoadLevel(0);
        session.Host.Step(3);
        session.PressPlay();
        var rider = session.Controller.player;
        for (int i = 0; i < 60 * 60 && !(rider.isJumping && rider.isJumpByTorando && !rider.follow); i++)
        {
            session.Steer();
            session.Host.Step();
        }
        session.Host.PointerUp();
        session.Host.Step();
        var spline = session.Controller.spline!;
        float across = float.NaN;
        frames = 0;
        while (!rider.follow && session.State == STATE.PLAY_STATE && frames < 600)
        {
            hand?.Invoke(session);
            across = RampLandingCheck.LandingOffset(spline, rider.Transform.Position);
            session.Host.Step();
            frames++;
        }
        return across;
    }
}
