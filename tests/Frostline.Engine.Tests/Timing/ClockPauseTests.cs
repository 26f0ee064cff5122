/*
 * Takes one clock through a pause by one owner while a second owner tries to pause it and to
 * resume it. Game time must stand still while real time runs on, until the first owner resumes.
 */
using Frostline.Engine;

namespace Frostline.Engine.Tests.Timing;

public class ClockPauseTests
{
    [Fact]
    public void A_pause_stops_game_time_whatever_the_time_scale_until_its_owner_resumes()
    {
        var host = new HeadlessHost(step: 0.05f);
        var clock = host.World.Clock;
        object menu = new(), other = new();
        clock.TimeScale = 0.5f;
        host.Step(2);
        double before = clock.GameTimeDouble;

        Assert.True(clock.Pause(menu));
        Assert.False(clock.Pause(other));
        clock.TimeScale = 1f; // the window coming back sets the scale; the pause holds
        clock.Resume(other);
        host.Step(4);

        Assert.Equal(before, clock.GameTimeDouble);
        Assert.Equal((0f, 0f), (clock.DeltaTime, clock.AppliedTimeScale));
        // Two frames before the pause and four during it, 6 × 0.05 s.
        Assert.Equal(0.3, clock.RealtimeDouble, 5);

        clock.Resume(menu);
        host.Step();
        Assert.False(clock.IsPaused);
        Assert.Equal((0.05f, 1f), (clock.DeltaTime, clock.AppliedTimeScale));
        Assert.True(clock.Pause(other));
    }
}
