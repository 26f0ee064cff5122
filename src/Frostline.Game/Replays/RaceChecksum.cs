/*
 * Folds the race state into a 32-bit FNV-1a hash, which RaceRecorder stores as a checkpoint every
 * Replay.CheckpointInterval frames. Of feeds each value to a Mix overload, and floats and doubles
 * end up in the int one. Reordering, adding or dropping a value changes the result, so checkpoints
 * already stored would no longer match.
 */
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>A small fingerprint of the race state: riders' places on the track, gold, knocks, the random source.</summary>
internal static class RaceChecksum
{
    public static uint Of(GamePlayController c)
    {
        uint h = 2166136261;
        h = Mix(h, (int)c.currentState);
        h = Mix(h, c.gold);
        h = Mix(h, c.numOfKill);
        h = Mix(h, c.rank);
        if (c.player != null)
        {
            h = Mix(h, c.player.Result.Percent);
            h = Mix(h, c.player.Motion.Offset.X);
            h = Mix(h, c.player.Motion.Offset.Y);
            var p = c.player.Transform.Position;
            h = Mix(h, p.X); h = Mix(h, p.Y); h = Mix(h, p.Z);
        }
        foreach (var run in c.enemyStateRun)
        {
            if (run == null || run.enemyFollow == null) continue;
            h = Mix(h, run.enemyFollow.Result.Percent);
            var p = run.Transform.Position;
            h = Mix(h, p.X); h = Mix(h, p.Y); h = Mix(h, p.Z);
        }
        Span<int> state = stackalloc int[SubtractiveRandom.StateLength];
        World.Current!.Random.SaveState(state);
        foreach (int v in state) h = Mix(h, v);
        return h;
    }

    private static uint Mix(uint h, int v)
    {
        // Takes the four bytes of v lowest first: 0x0102 gives 2, 1, 0, 0.
        for (int i = 0; i < 4; i++, v >>= 8) h = (h ^ (byte)v) * 16777619;
        return h;
    }

    /// <summary>
    /// Raw bits, so the smallest difference counts, even 0 against -0.
    /// </summary>
    private static uint Mix(uint h, float v) => Mix(h, BitConverter.SingleToInt32Bits(v));

    private static uint Mix(uint h, double v)
    {
        long bits = BitConverter.DoubleToInt64Bits(v);
        return Mix(Mix(h, (int)bits), (int)(bits >> 32));
    }
}
