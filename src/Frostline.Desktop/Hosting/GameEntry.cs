using Frostline.Engine;

namespace Frostline.Desktop.Hosting;

/// <summary>
/// The seam between the host and whatever it runs: <see cref="Configure"/> registers scenes and
/// starts the first one; <see cref="RunHeadless"/>, when the game has one, plays races without a
/// window and returns the process exit code.
/// </summary>
public sealed class GameEntry(string name, Action<World, LaunchOptions> configure)
{
    public string Name { get; } = name;
    public Action<World, LaunchOptions> Configure { get; } = configure;

    /// <summary>Headless race loop: prints one line per race to the writer and returns the exit code.</summary>
    public Func<HeadlessHost, LaunchOptions, TextWriter, int>? RunHeadless { get; init; }

    /// <summary>Called just before the window opens: work to start on the side while it does.</summary>
    public Action? WindowOpening { get; init; }

    /// <summary>Called once the window shows its first frame, before the world is made: work to start on the side.</summary>
    public Action? WindowOpened { get; init; }

    /// <summary>Called as the window closes, before anything is torn down; it may report to the writer (standard error).</summary>
    public Action<TextWriter>? WindowClosing { get; init; }
}
