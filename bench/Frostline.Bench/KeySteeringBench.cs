using Frostline.Engine;
using Frostline.Game;

namespace Frostline.Bench;

/// <summary>
/// How quickly a held arrow key steers: from the frame the key goes down, the time until the
/// rider's steering input is at 90% of the full key lean, until its sideways speed is at 90% of the
/// peak that press reaches, and until it has covered 90% of the way to where a held key settles.
/// </summary>
public static class KeySteeringBench
{
    public static void Run(BenchTable table)
    {
        using var session = new GameSession(seed: 7);
        session.RunToMainScreen();
        session.LoadLevel(0); // no rivals to shove the rider mid-measurement
        session.Host.Step(3);
        session.PressPlay();
        session.Host.RunFor(1f);
        var rider = session.Controller.player;

        var input = new List<float>();
        var offset = new List<float>();
        float start = rider.Motion.Offset.X;
        session.Host.Input.SetKey(Key.Right, true);
        for (int i = 0; i < 60 && rider.follow && !rider.isJumping; i++)
        {
            session.Host.Step();
            input.Add(rider.movement.X);
            offset.Add(rider.Motion.Offset.X - start);
        }
        session.Host.Input.SetKey(Key.Right, false);

        float dt = GameSession.Frame;
        var speed = new List<float>();
        for (int i = 0; i < offset.Count; i++) speed.Add((offset[i] - (i == 0 ? 0f : offset[i - 1])) / dt);
        float full = KeySteering.FullLateral * session.World.Input.Bindings.SteeringSensitivity;
        table.Add("input", "arrow key down to 90% of: full steering input / peak sideways speed / settled offset (60 fps)",
            $"{Ms(FirstAt(input, 0.9f * full), dt)} / {Ms(FirstAt(speed, 0.9f * speed.Max()), dt)} / {Ms(FirstAt(offset, 0.9f * offset[^1]), dt)}"
            + $" (peak {speed.Max():0.0} units/s)");
    }

    private static int FirstAt(List<float> values, float threshold) => values.FindIndex(v => v >= threshold);

    // Frame i is the (i + 1)-th frame stepped since the key went down.
    private static string Ms(int frame, float dt) => frame < 0 ? "never" : $"{(frame + 1) * dt * 1000f:0} ms";
}
