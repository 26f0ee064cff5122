using Frostline.Game.Tests.EndToEnd;

namespace Frostline.Game.Tests.Replays;

/// <summary>One race by the bot, recorded once and shared by the tests that damage or check its file.</summary>
public sealed class RecordedRace
{
    public RecordedRace()
    {
        using var run = new GameRun(seed: 11, autoplay: true).ToMainScreen();
        string last = Path.Combine(run.DataFolder, "replays", ReplayStore.LastName);
        run.WaitFor(() => File.Exists(last), 200f, "a recorded race");
        Bytes = File.ReadAllBytes(last);
    }

    public byte[] Bytes { get; }
}
