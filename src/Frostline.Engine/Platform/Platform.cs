namespace Frostline.Engine;

/// <summary>
/// What the game asks of the device: screen size, quit, frame-rate target, data folder, settings,
/// network reachability, text resources and the vibrator.
/// </summary>
public sealed partial class Platform
{
    private readonly World world;

    internal Platform(World world, WorldOptions options)
    {
        this.world = world;
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        InitServices(options);
    }

    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }

    /// <summary>Set by <see cref="Quit"/>; the host closes at the end of the frame.</summary>
    public bool QuitRequested { get; internal set; }

    public int TargetFrameRate
    {
        get => world.Clock.TargetFrameRate;
        set => world.Clock.TargetFrameRate = value;
    }

    public void Quit()
    {
        if (QuitRequested) return;
        world.NotifyQuit();
    }

    partial void InitServices(WorldOptions options);
}
