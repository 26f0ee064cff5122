using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>
/// The body every rider has, the player's and the rivals': it follows the track, leans toward a
/// steering value, takes off, flies, lands, is slowed, boosted and shoved. What steers it is its
/// driver: the player's rider reads the player's intent (drag, keys, pad, or the bot and the replay
/// through them), a rival its random swerves and its state machine. A driver answers the few
/// questions below (its numbers, the pose it writes) and adds what the body's events mean to it
/// (gold and the camera for the player, the road back for a rival) in the hooks.
/// </summary>
public abstract partial class RacerBody : TrackRider
{
    public ParticleEmitter? particle1;
    public bool follow = true;
    public float followSpeedDefault;
    public float jumpSpeed;
    public GamePlayController gamePlayController = null!;
    public GroundCheck ground = null!;
    public int slide;
    public float smoothFator;
    public Sequence? changeSpeedSequence;
    public float velocity;
    public float gravity = RaceTuning.Current.Gravity;
    public bool isJumping;
    public bool isJumpSequenceRunning;

    /// <summary>The animation controller the body's poses are written to; none: nothing is posed.</summary>
    protected abstract Animator? Pose { get; }

    /// <summary>This kind of rider's numbers in <paramref name="tuning"/>.</summary>
    protected abstract BodyNumbers NumbersIn(RaceTuning tuning);

    private BodyNumbers? numbers;
    private RaceTuning? numbersFrom;

    /// <summary>This rider's numbers in the race tuning now (read again only when the tuning changes).</summary>
    protected BodyNumbers Numbers
    {
        get
        {
            var tuning = RaceTuning.Of(World);
            if (numbers == null || !ReferenceEquals(tuning, numbersFrom))
            {
                numbers = NumbersIn(tuning);
                numbersFrom = tuning;
            }
            return numbers;
        }
    }

    /// <summary>Three zones of the lateral offset; the pose is written only when the zone changes.</summary>
    public void SetSlideAnim()
    {
        var anim = Pose;
        if (anim == null) return;
        float x = Motion.Offset.X;
        float at = Numbers.SlideAt;
        if (x < -at)
        {
            if (slide == -1) return;
            slide = -1;
            anim.SetBool("SlideLeft", true);
            anim.SetBool("SlideRight", false);
        }
        else if (x > at)
        {
            if (slide == 1) return;
            slide = 1;
            anim.SetBool("SlideLeft", false);
            anim.SetBool("SlideRight", true);
        }
        else if (slide != 0)
        {
            slide = 0;
            anim.SetBool("SlideLeft", false);
            anim.SetBool("SlideRight", false);
        }
    }
}
