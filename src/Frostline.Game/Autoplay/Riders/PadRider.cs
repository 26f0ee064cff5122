using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// A pad player: plugs a pad in, sees the race 200 ms late and moves the left stick every 150 ms,
/// pushed in proportion to how far off the centre line the rider is (on the snow) or the landing
/// mark is (in the air), full at <see cref="FullAt"/>. Like the keyboard player it seeks nothing else.
/// </summary>
internal sealed class PadRider : IRaceRider
{
    public const float Reaction = KeysRider.Reaction;
    public const float DecideEvery = KeysRider.DecideEvery;

    /// <summary>Metres off the line at which the stick is pushed all the way.</summary>
    public const float FullAt = 2.5f;

    private readonly RiderSight sight;
    private float nextDecision;
    private bool plugged;

    public PadRider(GamePlayController controller, int seed)
    {
        sight = new RiderSight(controller, Reaction);
        nextDecision = Time.GameTime + DecideEvery * (float)new Random(seed).NextDouble();
    }

    public void Steer(InputState input)
    {
        if (!plugged)
        {
            input.SetPadConnected(true);
            plugged = true;
        }
        var s = sight.Look();
        float now = Time.GameTime;
        if (!s.Racing)
        {
            Release(input);
            return;
        }
        if (now < nextDecision) return;
        nextDecision = now + DecideEvery;
        float off = s.Airborne ? s.LandingOffset : s.Offset;
        input.SetPadAxis(PadAxis.LeftX, Math.Clamp(-off / FullAt, -1f, 1f));
    }

    public void Release(InputState input) => input.SetPadAxis(PadAxis.LeftX, 0f);
}
