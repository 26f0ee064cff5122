using System.Diagnostics;

namespace Frostline.Desktop.Tests.Window;

/// <summary>The real executable played from its keyboard alone: a race steered with the arrows, then quit.</summary>
[Collection(RealWindowCollection.Name)]
public sealed class RealKeysTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "frostline-keys-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    // Where the rider's red jacket and board sit across the view, 0 (left) to 1 (right). The camera
    // rides behind the rider, so of the red riders on screen it is the lowest: the red around the
    // lowest red pixel is the rider's.
    static double RiderAcross(string png)
    {
        var img = PngImage.Decode(File.ReadAllBytes(png));
        static bool Red((byte R, byte G, byte B, byte A) p) => p.R > 170 && p.G < 90 && p.B < 110;
        int lowY = -1, lowX = 0;
        for (int y = img.Height * 85 / 100; y > img.Height * 40 / 100 && lowY < 0; y--)
            for (int x = 0; x < img.Width; x++)
                if (Red(img[x, y])) { lowY = y; lowX = x; break; }
        Assert.True(lowY > 0, $"no rider to be seen in {png}");
        int reach = img.Width / 9;
        double sum = 0;
        int n = 0;
        for (int y = Math.Max(0, lowY - img.Height / 12); y <= lowY; y++)
            for (int x = Math.Max(0, lowX - reach); x < Math.Min(img.Width, lowX + reach); x++)
                if (Red(img[x, y])) { sum += x; n++; }
        return sum / n / img.Width;
    }

    // The focus ring's bright band: how much of it is drawn, and how high its middle sits (0 top, 1 bottom).
    static (int Pixels, double Down) Ring(string png)
    {
        var img = PngImage.Decode(File.ReadAllBytes(png));
        int n = 0;
        double sumY = 0;
        for (int y = 0; y < img.Height; y++)
            for (int x = 0; x < img.Width; x++)
            {
                var (r, g, b, _) = img[x, y];
                if (r > 235 && g is > 195 and < 235 && b < 100) { n++; sumY += y; }
            }
        return (n, n == 0 ? 0 : sumY / n / img.Height);
    }

    [RealInputFact]
    public void The_arrows_steer_a_race_and_esc_then_quit_ends_the_game_with_0()
    {
        var clock = Stopwatch.StartNew();
        using var game = GameProcess.Start(["--seed", "3", "--data-dir", dir, "--exit-after", "90", "--window", "540x960", "--verbose"]);
        string window = RealInput.FindWindow(game.Id, TimeSpan.FromSeconds(15)) ?? throw new Xunit.Sdk.XunitException("no game window");
        Assert.True(game.WaitForOutput("first interactive frame", TimeSpan.FromSeconds(25)), "the main screen never took input");
        RealInput.Focus(window);
        // The start-up ad, if one filled, closes from its focused Close once its countdown is over.
        if (game.WaitForOutput("Show AOA!", TimeSpan.FromSeconds(2)))
        {
            Thread.Sleep(5500);
            RealInput.Keys("Return");
            Assert.True(game.WaitForOutput("Hide AOA!", TimeSpan.FromSeconds(5)), "Return did not close the start-up ad");
            Thread.Sleep(800);
        }

        RealInput.Keys("Return"); // PLAY has the focus
        Thread.Sleep(2000);
        RealKeys.Down("Left");
        Thread.Sleep(1500);
        string left = RealKeys.Screenshot(dir) ?? throw new Xunit.Sdk.XunitException("no screenshot");
        RealKeys.Up("Left");
        RealKeys.Down("Right");
        Thread.Sleep(2000);
        string right = RealKeys.Screenshot(dir) ?? throw new Xunit.Sdk.XunitException("no screenshot");
        RealKeys.Up("Right");
        double l = RiderAcross(left), r = RiderAcross(right);
        Assert.True(r - l > 0.15, $"the rider sat at {l:0.00} with Left held and at {r:0.00} with Right held");

        RealInput.Keys("Escape"); // the pause menu, RESUME focused
        Thread.Sleep(600);
        var resume = Ring(RealKeys.Screenshot(dir)!);
        for (int i = 0; i < 3; i++) // down to QUIT TO MENU, one press a frame can see
        {
            RealInput.Keys("Down");
            Thread.Sleep(150);
        }
        var quitToMenu = Ring(RealKeys.Screenshot(dir)!);
        Assert.True(resume.Pixels > 200 && quitToMenu.Pixels > 200, $"no focus ring to be seen ({resume.Pixels}, {quitToMenu.Pixels} pixels)");
        Assert.True(quitToMenu.Down - resume.Down > 0.2, $"the ring did not go down the menu ({resume.Down:0.00} to {quitToMenu.Down:0.00})");
        RealInput.Keys("Return");
        Thread.Sleep(1500);
        RealInput.Keys("Escape"); // "Quit Frostline?", QUIT focused
        Thread.Sleep(600);
        Assert.True(Ring(RealKeys.Screenshot(dir)!).Pixels > 200, "no focus ring on the quit dialog");
        RealInput.Keys("Return");

        var result = game.Finish();
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Stdout}\n{result.Stderr}");
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(80), "the game ran to its time limit instead of quitting");
    }
}
