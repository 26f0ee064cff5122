using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Tests.Race;

namespace Frostline.Game.Tests.Input;

/// <summary>
/// In the air a held key or stick turns the rider as a steady drag of the finger does, so a
/// keyboard or pad player can fix a landing; what cancels or goes away leaves the flight alone.
/// </summary>
public class AirSteeringTests
{
    private const float Launch = 4f;

    /// <summary>A ramp-like launch on the straight, flown with <paramref name="hand"/> run before each airborne frame; the landed offset.</summary>
    private static float Flight(Action<RaceWorld, int>? hand)
    {
        using var race = new RaceWorld(bots: 0).Load().Start();
        race.RunFor(0.5f);
        var p = race.Player;
        p.Jump(Launch, 0f);
        race.Host.Step();
        Assert.False(p.follow);
        int frame = 0;
        while (!p.follow && frame < 600 && race.Controller.currentState == STATE.PLAY_STATE)
        {
            hand?.Invoke(race, frame++);
            race.Host.Step();
        }
        Assert.True(p.follow, $"the flight never landed ({race.Controller.currentState}, {frame} frames, {p.Transform.Position}, {p.isJumping})");
        race.Host.Input.SetKey(Key.Left, false);
        race.Host.Input.SetKey(Key.Right, false);
        return p.Motion.Offset.X;
    }

    private static Action<RaceWorld, int> Hold(params Key[] keys) => (race, _) =>
    {
        foreach (var k in keys) race.Host.Input.SetKey(k, true);
    };

    // The drag a held key stands for: pressed at take-off, moved steadily to the right.
    private static Action<RaceWorld, int> SteadyDrag(float pxPerSecond) => (race, frame) =>
    {
        var from = new Vector2(race.Width / 2f, race.Height / 2f);
        if (frame == 0) race.Host.PointerDown(from);
        else race.Host.PointerMove(from + new Vector2(pxPerSecond * frame / 60f, 0f));
    };

    [Fact]
    public void A_held_key_moves_the_landing_as_far_as_the_steady_drag_it_stands_for()
    {
        float none = Flight(null);
        float key = Flight(Hold(Key.Right)) - none;
        float drag = Flight(SteadyDrag(SteeringIntent.AirDragPerSecond)) - none;
        Assert.True(drag > 0.5f, $"the drag moved the landing only {drag:0.000}");
        // The key eases in over a tenth of a second, the drag starts a frame late: a few percent apart.
        Assert.InRange(key, drag * 0.9f, drag * 1.1f);

        float stick = Flight((race, frame) =>
        {
            if (frame == 0) race.Host.PadConnect();
            race.Host.PadStick(-1f);
        }) - none;
        Assert.InRange(stick, -drag * 1.1f, -drag * 0.9f);
    }

    // A stick pushed right for the first tenth of the flight, then let go (or the pad pulled out).
    private static Action<RaceWorld, int> StickThenAway(bool pull) => (race, frame) =>
    {
        if (frame == 0) race.Host.PadConnect();
        race.Host.PadStick(frame < 6 ? 1f : 0f);
        if (pull && frame == 6) race.Host.PadConnect(false);
    };

    private static readonly Dictionary<string, (Action<RaceWorld, int> Hand, Action<RaceWorld, int>? AsIf)> Cases = new()
    {
        ["left and right together cancel"] = (Hold(Key.Left, Key.Right), null),
        ["keys bound to nothing do nothing"] = (Hold(Key.Q, Key.F5), null),
        ["a pad pulled out mid-flight is a stick let go"] = (StickThenAway(pull: true), StickThenAway(pull: false)),
    };

    [Theory]
    [InlineData("left and right together cancel")]
    [InlineData("keys bound to nothing do nothing")]
    [InlineData("a pad pulled out mid-flight is a stick let go")]
    public void Bad_input_in_the_air_lands_as_the_input_it_amounts_to(string what)
    {
        var (hand, asIf) = Cases[what];
        float expected = Flight(asIf);
        Assert.True(expected == Flight(hand), what);
        if (asIf != null) Assert.NotEqual(Flight(null), expected);
    }
}
