namespace Frostline.Game;

/// <summary>
/// What every input device together asks of the rider in one frame. The pointer drag, the keys, the
/// pad, the bot (which drags the pointer) and a replay (which plays the recorded devices back) all
/// end up here, and every rider state that steers reads only this.
/// </summary>
/// <param name="Lateral">The lean on the snow, in steering units (1 is a drag across two thirds of the screen), left negative.</param>
/// <param name="Lift">The drag's vertical share, in the same units.</param>
/// <param name="AirPixels">Sideways pointer travel this frame in pixels, as the flight turns by it; held keys and sticks add a steady drag.</param>
/// <param name="AirTurning">Whether anything moved sideways this frame in the air's sense (a moving finger, or a held key or stick).</param>
/// <param name="Held">Whether a hand is on a device: a finger down, a steering key down, the d-pad or the stick off its rest.</param>
public readonly record struct SteeringIntent(float Lateral, float Lift, float AirPixels, bool AirTurning, bool Held)
{
    /// <summary>
    /// The steady drag, in pixels per second, that a held key or a full stick stands for in the air.
    /// A tap of a tenth of a second off a ramp moves the landing about as far as a casual flick of
    /// the finger (20 px); it was chosen from the keyboard and pad riders' finish rates (README).
    /// </summary>
    public const float AirDragPerSecond = 160f;
}
