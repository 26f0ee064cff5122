using Frostline.Engine;

namespace Frostline.Game;

/// <summary>One rider's hands on the devices: it only ever writes input, as a person would.</summary>
public interface IRaceRider
{
    /// <summary>Sets this frame's device input from what the rider sees; call once before each stepped race frame.</summary>
    void Steer(InputState input);

    /// <summary>Lets go of everything it holds (between races, or when the race is paused under a popup).</summary>
    void Release(InputState input);
}
