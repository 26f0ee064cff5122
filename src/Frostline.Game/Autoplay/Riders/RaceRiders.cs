using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// Makes the riders that measured races are ridden by. The whole public surface, kept small on
/// purpose because other tools ride with it:
/// <list type="bullet">
/// <item><c>RaceRiders.Create(kind, controller, seed)</c> gives an <see cref="IRaceRider"/> for a race
/// that has just started (after PLAY); call its <c>Steer(World.Input)</c> before every stepped frame
/// until the race ends, then <c>Release</c>. The same kind, controller state and seed ride the same race.</item>
/// <item><c>RaceRiders.Attach(kind, seed)</c> puts a behaviour in the world that does that by itself for
/// every race, as --autoplay's bot does (it steers from its own frame step, so its input lands a frame
/// later than a caller's <c>Steer</c> before the step).</item>
/// <item><see cref="RiderKind"/>: Strong (the race's autopilot), Mouse, Keys, Pad.</item>
/// </list>
/// The weak kinds see the race late and only ever write the devices' input: the pointer, the arrow
/// keys, or a pad they plug in.
/// </summary>
public static class RaceRiders
{
    public static IRaceRider Create(RiderKind kind, GamePlayController controller, int seed) => kind switch
    {
        RiderKind.Strong => new StrongRider(controller),
        RiderKind.Mouse => new MouseRider(controller, seed),
        RiderKind.Keys => new KeysRider(controller, seed),
        RiderKind.Pad => new PadRider(controller, seed),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such rider"),
    };

    public static RaceRiderDriver Attach(RiderKind kind, int seed)
    {
        var o = new SceneObject("RaceRider");
        o.KeepAcrossScenes();
        var driver = o.AddComponent<RaceRiderDriver>();
        driver.Kind = kind;
        driver.Seed = seed;
        return driver;
    }
}

/// <summary>Rides every race of the world with one kind of rider, a new one per race.</summary>
public sealed class RaceRiderDriver : Behaviour
{
    public RiderKind Kind { get; internal set; }
    public int Seed { get; internal set; }

    private IRaceRider? rider;
    private GamePlayController? riding;
    private int races;

    protected override void Update()
    {
        var controller = SceneObject.FindWithTag("GameController")?.GetComponent<GamePlayController>();
        if (controller == null || controller.CurrentState != STATE.PLAY_STATE)
        {
            rider?.Release(World.Input);
            if (controller == null || controller.CurrentState is STATE.WIN_STATE or STATE.LOSE_STATE or STATE.IDLE_STATE) rider = null;
            return;
        }
        if (rider is null || !ReferenceEquals(riding, controller))
        {
            rider = RaceRiders.Create(Kind, controller, Seed + races++);
            riding = controller;
        }
        rider.Steer(World.Input);
    }
}

/// <summary>The race's autopilot on the pointer.</summary>
internal sealed class StrongRider(GamePlayController controller) : IRaceRider
{
    private readonly Autopilot pilot = new(controller);
    private bool held;

    public void Steer(InputState input) => held = pilot.Decide().ApplyTo(input, held);

    public void Release(InputState input)
    {
        if (held) input.SetButton(0, false);
        held = false;
    }
}
