using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// One device's say in where the rider goes sideways: each frame it yields one lateral value in the
/// rider's steering units (1 is a drag across two thirds of the screen), left negative.
/// </summary>
public interface ISteeringSource
{
    /// <summary>Advances the source by one frame of <paramref name="dt"/> seconds and returns its lateral value.</summary>
    float Update(InputState input, float dt);

    /// <summary>Forgets any held or ramping input, as at the start of a race.</summary>
    void Reset();
}
