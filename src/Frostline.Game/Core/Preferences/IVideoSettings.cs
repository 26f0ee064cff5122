namespace Frostline.Game;

/// <summary>
/// What the host's window can do for the options screen. The game never draws or opens windows
/// itself; the desktop host implements this and applies the video choices at once.
/// </summary>
public interface IVideoSettings
{
    /// <summary>Window sizes offered, smallest first, each fitting the monitor.</summary>
    IReadOnlyList<WindowSize> WindowSizes { get; }

    /// <summary>Applies fullscreen, window size, vsync, frame cap and the FPS readout.</summary>
    void Apply(Preferences preferences);
}
