using Frostline.Engine;
using Frostline.Game;
using Raylib_cs;

namespace Frostline.Desktop.Hosting;

/// <summary>
/// Steps a window's world through a replay: the game starts as usual, the recorded race is set up
/// on the main screen, then each drawn frame plays one recorded frame (two or four when seeking,
/// none when paused). Space pauses, Right seeks faster, Left slower, Esc ends.
/// </summary>
public sealed class ReplayWindowDriver(Replay replay)
{
    /// <summary>Seconds the last frame stays up after the race before the window closes.</summary>
    public const float EndHoldSeconds = 3f;

    private ReplayPlayback? playback;
    private bool paused, finished;
    private int speed = 1;
    private DateTime finishedAt;
    private (int Percent, int Speed, bool Paused) shown = (-1, 0, false);

    /// <summary>The exit code the program ends with: 0 after playing, 2 when the replay could not be set up.</summary>
    public int ExitCode { get; private set; }

    private ReplayCaption? caption;
    private readonly HashSet<KeyboardKey> tapped = new();

    private bool Pressed(KeyboardKey key) => Raylib.IsKeyPressed(key) || tapped.Contains(key);

    /// <summary>What the window's caption says, or null before the replay is set up.</summary>
    public string? Caption => caption?.Text;

    public void Frame(World world, TextWriter stdout, TextWriter stderr)
    {
        if (playback is null && !SetUp(world, stderr)) return;
        // A tap quicker than a frame is only in the window's queue of presses.
        tapped.Clear();
        for (int k = (int)Raylib.GetKeyPressed(); k != 0; k = (int)Raylib.GetKeyPressed()) tapped.Add((KeyboardKey)k);
        if (Pressed(KeyboardKey.Escape)) world.Platform.Quit();
        if (Pressed(KeyboardKey.Space)) paused = !paused;
        if (Pressed(KeyboardKey.Right)) speed = Math.Min(4, speed * 2);
        if (Pressed(KeyboardKey.Left)) speed = Math.Max(1, speed / 2);
        if (finished)
        {
            // Real time: the host keeps the frame rate itself, so raylib's frame time leaves out the wait.
            if (world.Platform.WallClock.UtcNow - finishedAt >= TimeSpan.FromSeconds(EndHoldSeconds)) world.Platform.Quit();
            return;
        }
        if (!paused)
            for (int i = 0; i < speed && !playback!.Done; i++) world.Step(playback.NextDelta());
        var p = playback!;
        // Made again only when what it says changes, not every drawn frame.
        var now = (p.Frame * 100 / Math.Max(1, replay.FrameCount), speed, paused);
        if (now != shown)
        {
            shown = now;
            caption!.Playing(What, speed, paused, now.Item1);
        }
        if (!p.Done) return;
        p.Finish();
        finished = true;
        finishedAt = world.Platform.WallClock.UtcNow;
        caption!.Ended(What, replay.Result.ToString());
        stdout.WriteLine($"replay played: level {replay.Header.Level + 1L}, {replay.Result}");
    }

    // A race of the player's levels by its level, one on a chosen track by the track's name.
    private string What => replay.Header.Mode switch
    {
        RaceMode.Trial => $"\"{replay.Header.LevelName}\" time trial",
        RaceMode.Practice => $"\"{replay.Header.LevelName}\" practice",
        _ => $"level {replay.Header.Level + 1L}",
    };

    private bool SetUp(World world, TextWriter stderr)
    {
        try
        {
            playback = ReplayPlayback.Start(world, replay, d => world.Step(d));
            caption = ReplayCaption.Open();
            return true;
        }
        catch (ReplayFormatException e)
        {
            stderr.WriteLine($"frostline: replay: {e.Message}");
            ExitCode = 2;
            world.Platform.Quit();
            return false;
        }
    }
}
