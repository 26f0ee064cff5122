using System.Runtime.CompilerServices;
using Frostline.Engine;

namespace Frostline.Game;

// The one place in the game allowed to touch the clock's scale and pause (the rest is banned from it).
#pragma warning disable RS0030

/// <summary>
/// The game's one hand on its world's clock. Stopping game time is a pause the clock holds for its
/// owner (the pause menu), which only that owner ends; the few places that must set the time scale
/// itself (the developer's P key, the app going to the background, a replay's recorded frames) do
/// it here, so each write has a name and the rules between them sit in one file.
/// </summary>
public sealed class GameClock
{
    private static readonly ConditionalWeakTable<World, GameClock> clocks = new();

    private readonly Clock clock;

    internal GameClock(Clock clock) => this.clock = clock;

    public static GameClock Of(World world) => clocks.GetValue(world, static w => new GameClock(w.Clock));

    public bool IsPaused => clock.IsPaused;

    public float TimeScale => clock.TimeScale;

    /// <summary>Stops game time for <paramref name="owner"/>; false when another owner already holds it.</summary>
    public bool Hold(object owner) => clock.Pause(owner);

    /// <summary>Ends <paramref name="owner"/>'s pause; anyone else's stays.</summary>
    public void Release(object owner) => clock.Resume(owner);

    /// <summary>
    /// The pause menu closing: the game runs again. P, the default pause key, is also the debug
    /// toggle, which may have stopped the scale on the way in or out, so a stopped scale restarts.
    /// </summary>
    public void LeaveMenu(object owner)
    {
        clock.Resume(owner);
        if (clock.TimeScale <= 0f) clock.TimeScale = 1f;
    }

    /// <summary>The developer's P key in a race: flips the scale between running and stopped.</summary>
    public void ToggleDebugStop() => clock.TimeScale = 1f - clock.TimeScale;

    /// <summary>
    /// The app going to the background stops the scale; coming back runs it at full speed, whatever
    /// it was before. A pause held by the menu is not the background's and outlasts the return.
    /// </summary>
    public void Background(bool away) => clock.TimeScale = away ? 0f : 1f;

    /// <summary>A replay's frame runs at the scale it was recorded with.</summary>
    public void PlayRecorded(float scale) => clock.TimeScale = scale;
}
