using System.Text.Json;
using Frostline.Engine;
using Frostline.Game.Tests.EndToEnd;

namespace Frostline.Game.Tests.Desktop;

/// <summary>Binding keys on the options screen from the keyboard alone, as a player without a mouse does.</summary>
public class RebindingTests
{
    private static (GameRun Run, MenuKeys Keys, OptionsScreen Options) Opened()
    {
        var run = new GameRun().ToMainScreen();
        var keys = new MenuKeys(run, pad: false);
        keys.Press("SettingButton");
        run.WaitFor(() => run.Popup is PopupSetting, 5f, "the settings popup");
        keys.Press("OptionsButton");
        run.WaitFor(() => run.Popup is OptionsScreen, 5f, "the options screen");
        run.Run(0.5f);
        return (run, keys, (OptionsScreen)run.Popup!);
    }

    private static Key Left(GameRun run) => run.World.Input.Bindings[InputAction.SteerLeft];

    private static string? StoredLeft(GameRun run)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(run.DataFolder, PreferencesFile.FileName)));
        return doc.RootElement.GetProperty("keyLeft").GetString();
    }

    // What is typed after the button is pressed, and what steers left afterwards (None: still waiting).
    [Theory]
    [InlineData(Key.Enter, "", Key.None)]                // the press that started it is not the answer
    [InlineData(Key.Enter, "J", Key.J)]
    [InlineData(Key.Enter, "Enter", Key.None)]           // one Enter only asks again
    [InlineData(Key.Enter, "Enter Enter", Key.Enter)]    // pressed twice, it is meant
    [InlineData(Key.Space, "Space", Key.None)]
    [InlineData(Key.Space, "Space Space", Key.Space)]
    [InlineData(Key.Enter, "Space J", Key.J)]            // another key after Enter or Space binds that key
    [InlineData(Key.Enter, "Enter Space Space", Key.Space)]
    [InlineData(Key.Enter, "Down", Key.Down)]            // an arrow binds too, and does not move the focus off the button
    public void A_key_binds_from_the_keyboard_only_when_it_is_meant(Key start, string typed, Key bound)
    {
        var (run, keys, options) = Opened();
        using (run)
        {
            keys.MoveTo("BindLeft");
            run.Host.KeyTap(start);
            run.Host.Step(2);
            Assert.Equal(InputAction.SteerLeft, options.Capturing);
            foreach (var word in typed.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                run.Host.KeyTap(Enum.Parse<Key>(word));
                run.Host.Step(2);
                if (options.Capturing is null) break;
                Assert.Equal("BindLeft", keys.Focused);
            }
            if (bound == Key.None)
            {
                Assert.Equal(InputAction.SteerLeft, options.Capturing);
                Assert.Equal(Key.A, Left(run));
                Assert.NotEqual("A / ←", options.keyLeft.valueText.Text);
                return;
            }
            Assert.Null(options.Capturing);
            Assert.Equal(bound, Left(run));
            Assert.Equal(bound.ToString(), StoredLeft(run));
            Assert.Equal(OptionsScreen.BoundText(bound, InputAction.SteerLeft), options.keyLeft.valueText.Text);
            // The focus stayed on the button, and works again once the key is bound.
            Assert.Equal("BindLeft", keys.Focused);
            run.Host.KeyTap(Key.Tab);
            Assert.NotEqual("BindLeft", keys.Focused);
        }
    }

    [Fact]
    public void Esc_cancels_a_wait_even_after_a_first_Enter_and_leaves_the_arrows_shown_beside_the_keys()
    {
        var (run, keys, options) = Opened();
        using (run)
        {
            Assert.Equal(("A / ←", "D / →", "P"), (options.keyLeft.valueText.Text, options.keyRight.valueText.Text, options.keyPause.valueText.Text));
            keys.Press("BindRight");
            run.Host.KeyTap(Key.Enter);
            Assert.Equal("ENTER AGAIN?", options.keyRight.valueText.Text);
            run.Host.KeyTap(Key.Escape);
            run.Run(0.2f);
            Assert.Null(options.Capturing);
            Assert.Equal(Key.D, run.World.Input.Bindings[InputAction.SteerRight]);
            Assert.Equal("D / →", options.keyRight.valueText.Text);
            Assert.True(options.SceneObject.ActiveSelf, "Esc during a key capture closed the options");
        }
    }
}
