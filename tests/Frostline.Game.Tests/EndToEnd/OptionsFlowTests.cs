/*
 * Drives the options screen as a player does, by pressing named buttons and keys, and checks what
 * reaches the mixer, the input bindings, the row labels and the preferences on disk. Both tests
 * come in through OpenOptions, which goes by way of the settings popup. The first runs the game
 * twice on one SavedGames folder, so the second run has to come up with what the first one stored.
 * The other compares the colour of button captions with the button face behind them.
 */
using System.Text.Json;
using Frostline.Engine;

namespace Frostline.Game.Tests.EndToEnd;

public class OptionsFlowTests
{
    /// <summary>
    /// Needs the main screen to be up. Each wait lets a popup open before the next press, and the
    /// cast holds because the last wait ends only on an OptionsScreen.
    /// </summary>
    private static OptionsScreen OpenOptions(GameRun run)
    {
        run.Press("SettingButton");
        run.WaitFor(() => run.Popup is PopupSetting, 5f, "the settings popup");
        run.Press("OptionsButton");
        run.WaitFor(() => run.Popup is OptionsScreen, 5f, "the options screen");
        return (OptionsScreen)run.Popup!;
    }

    private static string ValueOf(OptionsRow row) => row.valueText.Text;

    [Fact]
    public void Volumes_keys_and_steering_set_on_the_options_screen_hold_across_a_restart()
    {
        using var saves = new SavedGames();
        using (var run = saves.Launch().ToMainScreen())
        {
            var options = OpenOptions(run);
            // Each press takes off 10, so three bring the master from 100 to 70 and the single one
            // below brings the music to 90.
            for (int i = 0; i < 3; i++) run.Press("MasterDown");
            run.Press("MusicDown");
            run.Press("SensitivityUp");
            run.Press("FrameCapNext");
            run.Press("ShowFpsButton");
            Assert.Equal("70", ValueOf(options.master));
            var mixer = AudioMixer.Of(run.World);
            Assert.Equal(0.7f, mixer.Master, 3);
            Assert.Equal(0.9f, mixer.Music, 3);
            Assert.Equal(1.25f, run.World.Input.Bindings.SteeringSensitivity);
            var idle = SceneObject.FindAll<AudioSource>().First(s => s.Clip?.Name == "Idle");
            // Master and music both scale this source, so it comes out at 0.7 * 0.9 = 0.63 of its
            // own volume.
            Assert.Equal(idle.Volume * 0.7f * 0.9f, idle.OutputVolume, 4);

            // Binding right to A, left's key, swaps the two.
            run.Press("BindRight");
            Assert.Equal(InputAction.SteerRight, options.Capturing);
            run.Host.KeyPress(Key.A);
            run.Run(0.1f);
            Assert.Null(options.Capturing);
            Assert.Equal((Key.D, Key.A), (run.World.Input.Bindings[InputAction.SteerLeft], run.World.Input.Bindings[InputAction.SteerRight]));
            Assert.Equal(("D / ←", "A / →"), (ValueOf(options.keyLeft), ValueOf(options.keyRight)));

            // Esc while a key is awaited cancels, says why, binds nothing and leaves the options open.
            run.Press("BindPause");
            run.Host.KeyPress(Key.Escape);
            run.Run(0.2f);
            Assert.Null(options.Capturing);
            Assert.Equal(Key.P, run.World.Input.Bindings[InputAction.Pause]);
            Assert.True(options.SceneObject.ActiveSelf, "Esc during a key capture closed the options");
            Assert.Contains(SceneObject.FindAll<PopupWarning>(), w => w.SceneObject.ActiveSelf && w.MessageText.Text == OptionsScreen.EscRefused);

            using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(run.DataFolder, PreferencesFile.FileName)));
            Assert.Equal(70, doc.RootElement.GetProperty("masterVolume").GetInt32());
            Assert.Equal("A", doc.RootElement.GetProperty("keyRight").GetString());
            // The preferences have a file of their own and must not leak into the settings file.
            Assert.DoesNotContain("masterVolume", File.ReadAllText(run.SettingsFile));
        }
        // The first run is disposed by now, so this one starts from the folder it left behind.
        using (var again = saves.Launch(seed: 6).ToMainScreen())
        {
            Assert.Equal(0.7f, AudioMixer.Of(again.World).Master, 3);
            Assert.Equal(Key.A, again.World.Input.Bindings[InputAction.SteerRight]);
            Assert.Equal(1.25f, again.World.Input.Bindings.SteeringSensitivity);
            var options = OpenOptions(again);
            Assert.Equal(("70", "90", "120", "ON"), (ValueOf(options.master), ValueOf(options.music), ValueOf(options.frameCap), ValueOf(options.showFps)));

            // A reset acts at once: the mixer and the bindings are read while the screen is still
            // open.
            again.Press("ResetDefaults");
            Assert.Equal(1f, AudioMixer.Of(again.World).Master);
            Assert.Equal(Key.D, again.World.Input.Bindings[InputAction.SteerRight]);
            again.Press("OptionsBack");
            again.WaitFor(() => again.Popup is PopupSetting, 3f, "the options closing back to the settings popup");
        }
    }

    [Fact]
    public void Every_options_button_caption_reads_against_its_button()
    {
        using var run = new GameRun().ToMainScreen();
        var options = OpenOptions(run);
        run.Run(0.5f);
        // Pairs each button with the first label beneath it and drops buttons that have none.
        var captions = options.SceneObject.GetComponentsInChildren<Button>()
            .Select(b => (b, label: b.SceneObject.GetComponentsInChildren<Label>().FirstOrDefault()))
            .Where(p => p.label is not null).ToList();
        // Without this floor the loop below would pass on an empty list.
        Assert.True(captions.Count >= 8);
        foreach (var (button, label) in captions)
        {
            var face = (Image)button.TargetGraphic!;
            double ratio = ContentChecks.ButtonContrastTests.Contrast(label!.Color, face.Color);
            Assert.True(ratio >= ContentChecks.ButtonContrastTests.Minimum, $"{button.SceneObject.Name}: {ratio:F2}:1");
        }
    }
}
