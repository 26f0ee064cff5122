namespace Frostline.Engine;

/// <summary>
/// The subtractive generator behind a seeded <see cref="System.Random"/>, draw for draw, with a
/// state that can be read and put back: a replay stores it at the level build and the race start.
/// </summary>
public sealed class SubtractiveRandom
{
    /// <summary>Ints in a saved state: the 56-slot table, then the two indices.</summary>
    public const int StateLength = 58;

    private readonly int[] table = new int[56];
    private int next, nextP;

    public SubtractiveRandom(int seed)
    {
        int subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        int mj = 161803398 - subtraction;
        table[55] = mj;
        int mk = 1, ii = 0;
        for (int i = 1; i < 55; i++)
        {
            if ((ii += 21) >= 55) ii -= 55;
            table[ii] = mk;
            mk = mj - mk;
            if (mk < 0) mk += int.MaxValue;
            mj = table[ii];
        }
        for (int k = 1; k < 5; k++)
        {
            for (int i = 1; i < 56; i++)
            {
                int n = i + 30;
                if (n >= 55) n -= 55;
                table[i] -= table[1 + n];
                if (table[i] < 0) table[i] += int.MaxValue;
            }
        }
        next = 0;
        nextP = 21;
    }

    private int InternalSample()
    {
        int i = next + 1 >= 56 ? 1 : next + 1;
        int j = nextP + 1 >= 56 ? 1 : nextP + 1;
        int v = table[i] - table[j];
        if (v == int.MaxValue) v--;
        if (v < 0) v += int.MaxValue;
        table[i] = v;
        next = i;
        nextP = j;
        return v;
    }

    public double NextDouble() => InternalSample() * (1.0 / int.MaxValue);

    public int Next(int minValue, int maxValue)
    {
        if (minValue > maxValue) throw new ArgumentOutOfRangeException(nameof(minValue));
        long range = (long)maxValue - minValue;
        if (range <= int.MaxValue) return (int)(NextDouble() * range) + minValue;
        return (int)((long)(LargeRangeSample() * range) + minValue);
    }

    private double LargeRangeSample()
    {
        int result = InternalSample();
        if (InternalSample() % 2 == 0) result = -result;
        double d = result;
        d += int.MaxValue - 1;
        d /= 2u * int.MaxValue - 1;
        return d;
    }

    /// <summary>Copies the state into <paramref name="state"/> (at least <see cref="StateLength"/> ints).</summary>
    public void SaveState(Span<int> state)
    {
        table.CopyTo(state);
        state[56] = next;
        state[57] = nextP;
    }

    /// <summary>Puts back a state from <see cref="SaveState"/>; false (and unchanged) if it cannot be one.</summary>
    public bool LoadState(ReadOnlySpan<int> state)
    {
        if (state.Length != StateLength || state[56] is < 0 or > 55 || state[57] is < 1 or > 55) return false;
        for (int i = 0; i < 56; i++)
            if (state[i] < 0) return false;
        state[..56].CopyTo(table);
        next = state[56];
        nextP = state[57];
        return true;
    }
}
