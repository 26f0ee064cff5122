using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// A keyboard player: sees the race 200 ms late, decides every 150 ms, and only taps Left or Right
/// (no analogue) toward the centre line, on the snow by where the rider is and in the air by where
/// the landing mark says it comes down. It never seeks pads, dodges or aims at rivals.
/// </summary>
internal sealed class KeysRider : IRaceRider
{
    public const float Reaction = 0.2f;
    public const float DecideEvery = 0.15f;

    /// <summary>How long a tap holds its key: long enough for a full lean, short of the next decision.</summary>
    public const float Tap = 0.1f;

    /// <summary>Off the centre line by less than this on the snow, it leaves the keys alone.</summary>
    public const float SnowSlack = 0.6f;

    /// <summary>A landing forecast closer to the centre than this is left alone.</summary>
    public const float AirSlack = 1.0f;

    private readonly RiderSight sight;
    private float nextDecision;
    private float releaseAt;
    private Key holding = Key.None;

    public KeysRider(GamePlayController controller, int seed)
    {
        sight = new RiderSight(controller, Reaction);
        // People do not all start their rhythm on the same frame.
        nextDecision = Time.GameTime + DecideEvery * (float)new Random(seed).NextDouble();
    }

    public void Steer(InputState input)
    {
        var s = sight.Look();
        float now = Time.GameTime;
        if (!s.Racing)
        {
            Release(input);
            return;
        }
        if (holding != Key.None && now >= releaseAt) Release(input);
        if (now < nextDecision) return;
        nextDecision = now + DecideEvery;
        int side = Side(s.Airborne ? s.LandingOffset : s.Offset, s.Airborne ? AirSlack : SnowSlack);
        if (side == 0) return;
        Release(input);
        holding = side < 0 ? Key.Left : Key.Right;
        input.SetKey(holding, true);
        releaseAt = now + Tap;
    }

    // Toward the centre line: right of it taps Left.
    private static int Side(float offset, float slack) => offset > slack ? -1 : offset < -slack ? 1 : 0;

    public void Release(InputState input)
    {
        if (holding != Key.None) input.SetKey(holding, false);
        holding = Key.None;
    }
}
