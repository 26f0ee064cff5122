namespace Frostline.Desktop.Tests.Window;

/// <summary>The real executable in its window, played with the real X pointer and keyboard.</summary>
[Collection(RealWindowCollection.Name)]
public sealed class RealInputTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "frostline-input-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    [RealInputFact]
    public void A_name_typed_on_the_keyboard_and_ended_with_a_quick_enter_is_saved()
    {
        // Offline there is no start-up ad to close; the host says when the main screen takes input.
        using var game = GameProcess.Start(["--offline", "--seed", "3", "--data-dir", dir, "--exit-after", "25", "--window", "540x960"]);
        string window = RealInput.FindWindow(game.Id, TimeSpan.FromSeconds(15)) ?? throw new Xunit.Sdk.XunitException("no game window");
        Assert.True(game.WaitForOutput("first interactive frame", TimeSpan.FromSeconds(20)), "the main screen never took input");
        string settings = Path.Combine(dir, "settings.json");
        const string stored = "\\\"playerName\\\":\\\"Sasha K\\\"";

        RealInput.Focus(window);
        RealInput.Click(window, 270, 395); // the name field at the default 540×960
        RealInput.Type("Sasha K");
        Thread.Sleep(300);
        RealInput.Keys("Return");
        bool saved = false;
        for (var until = DateTime.UtcNow.AddSeconds(5); !saved && DateTime.UtcNow < until; Thread.Sleep(100))
            saved = File.Exists(settings) && File.ReadAllText(settings).Contains(stored);

        var r = game.Finish();
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Stdout}\n{r.Stderr}");
        Assert.True(saved, "the typed name was never saved:\n" + (File.Exists(settings) ? File.ReadAllText(settings) : "no settings file"));
    }
}
