/*
 * Steers a rider in a real race by key, stick and drag and measures where it ends up across the
 * track. Each test starts from Racing, sets a device state, runs frames and then reads the
 * sideways offset or the steering value. Device state persists between frames, so a key stays held
 * until it is explicitly released.
 */
using Frostline.Engine;
using Frostline.Game.Tests.Race;

namespace Frostline.Game.Tests.Input;

/// <summary>Keys, stick and sensitivity steer the rider through the same steering step as the drag.</summary>
public class KeySteeringRaceTests
{
    /// <summary>
    /// No bots, so no other rider can disturb the measured line.
    /// </summary>
    private static RaceWorld Racing() => new RaceWorld(bots: 0).Load().Start();

    [Theory]
    [InlineData(Key.Right, 1)]
    [InlineData(Key.A, -1)]
    public void A_held_key_carries_the_rider_to_the_side_short_of_the_edge_and_release_brings_it_back(Key key, int side)
    {
        using var race = Racing();
        race.Host.Input.SetKey(key, true);
        race.RunFor(2f);
        float held = race.Player.Motion.Offset.X;
        Assert.False(race.Player.isJumping);
        // Multiplying by the side folds left onto right: an offset of -3 with side -1 reads as 3.
        Assert.InRange(held * side, 2.9f, 3.25f);

        race.Host.Input.SetKey(key, false);
        race.RunFor(2f);
        Assert.InRange(race.Player.Motion.Offset.X, -0.05f, 0.05f);
        Assert.Equal(0f, race.Player.movement.X);
    }

    [Fact]
    public void A_tap_is_a_small_correction()
    {
        using var race = Racing();
        race.Host.KeyTap(Key.Right);
        float most = 0f;
        // The furthest point over 60 frames is kept, because the rider drifts back after the tap
        // and its final offset would say little.
        for (int i = 0; i < 60; i++)
        {
            race.Host.Step();
            most = MathF.Max(most, race.Player.Motion.Offset.X);
        }
        Assert.InRange(most, 0.05f, 0.6f);
    }

    [Theory]
    [InlineData(2f, true)]  // twice the lean: the held key reaches the edge hop
    [InlineData(0.5f, false)]
    public void Sensitivity_scales_keys_and_drag_alike(float sensitivity, bool edgeHop)
    {
        using var race = Racing();
        race.World.Input.Bindings.SteeringSensitivity = sensitivity;
        race.HoldDrag(race.DragFor(0.2f));
        race.Host.Step();
        // A drag worth 0.2 gives 0.4 at sensitivity 2 and 0.1 at 0.5.
        Assert.Equal(0.2f * sensitivity, race.Player.movement.X, 3);
        race.Host.PointerUp();
        // Lets the rider settle after the drag, so that only the key can cause the hop.
        race.RunFor(2f);

        race.Host.Input.SetKey(Key.Right, true);
        bool jumped = race.RunUntil(() => race.Player.isJumping, 2f);
        Assert.Equal(edgeHop, jumped);
    }

    [Fact]
    public void A_shove_holds_off_the_keys_as_it_holds_off_the_drag()
    {
        using var race = Racing();
        race.Host.Input.SetKey(Key.Left, true);
        race.Host.Step(2);
        race.Player.Pushed(true);
        race.Host.Step(10);
        // The left key is still down, yet the value is the positive one of the shove, ten frames
        // on.
        Assert.Equal(0.77f, race.Player.movement.X);
    }

    [Fact]
    public void The_stick_steers_the_rider_and_a_pulled_out_pad_lets_go()
    {
        using var race = Racing();
        race.Host.PadConnect();
        race.Host.PadStick(-1f);
        race.RunFor(1f);
        Assert.InRange(race.Player.Motion.Offset.X, -3.25f, -2.9f);
        // The stick is never centred, so the release must come from the disconnection alone.
        race.Host.PadConnect(false);
        race.RunFor(2f);
        Assert.InRange(race.Player.Motion.Offset.X, -0.05f, 0.05f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_the_assist_on_an_idle_rider_keeps_its_line_and_a_held_key_steers_as_ever(bool assist)
    {
        using var race = Racing();
        race.World.Input.Bindings.SteeringAssist = assist;
        race.Host.Input.SetKey(Key.Right, true);
        race.RunFor(2f);
        float held = race.Player.Motion.Offset.X;
        Assert.InRange(held, 2.9f, 3.25f); // the same lean either way
        race.Host.Input.SetKey(Key.Right, false);
        race.RunFor(2f);
        float after = race.Player.Motion.Offset.X;
        // With the assist, a rider held at 3 may end between 2.7 and 3.01; without it, the rider
        // returns to the middle.
        if (assist) Assert.InRange(after, held - 0.3f, held + 0.01f);
        else Assert.InRange(after, -0.05f, 0.05f);
    }
}
