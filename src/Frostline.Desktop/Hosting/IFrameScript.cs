using Frostline.Engine;

namespace Frostline.Desktop.Hosting;

/// <summary>
/// Drives a window run in place of a person (see <see cref="ScriptedWindow"/>): after each world
/// step it may write the next frame's pointer and keys into <see cref="World.Input"/>, and it may
/// ask for the frame about to be drawn as a PNG.
/// </summary>
public interface IFrameScript
{
    /// <summary>Called after every world step, before the frame is drawn; returns a PNG path to capture that frame, or null.</summary>
    string? AfterStep(World world);
}
