/*
 * Follows the sound and vibration switches from the settings popup through a race, into the save
 * and across a restart. The first run turns both off and must then stay silent and still; the
 * second, launched over the same folder, must start that way and turns them on again. Playing
 * lists what can be heard at the moment of the call, and OpenSettings waits for the popup and
 * gives it half a second before the test goes on.
 */
using Frostline.Engine;

namespace Frostline.Game.Tests.EndToEnd;

public class SettingsFlowTests
{
    /// <summary>
    /// A source without a clip is listed under its scene object's name, so it still makes the list
    /// non-empty and cannot slip past the checks for silence.
    /// </summary>
    private static string[] Playing() =>
        SceneObject.FindAll<AudioSource>().Where(s => s.IsPlaying).Select(s => s.Clip?.Name ?? s.SceneObject.Name).ToArray();

    private static PopupSetting OpenSettings(GameRun run)
    {
        run.Press("SettingButton");
        run.WaitFor(() => run.Popup is PopupSetting, 5f, "the settings popup");
        run.Run(0.5f);
        return (PopupSetting)run.Popup!;
    }

    [Fact]
    public void Sound_and_vibration_off_stay_off_through_a_race_and_a_restart()
    {
        using var saves = new SavedGames();
        using (var run = saves.Launch().ToMainScreen())
        {
            Assert.Contains("Idle", Playing());
            var settings = OpenSettings(run);
            run.Press("SoundButton");
            run.Press("VibrateButton");
            Assert.Same(settings.soundOffImg, settings.soundImg.Sprite);
            Assert.Same(settings.vibrateOffImg, settings.vibrateImg.Sprite);
            Assert.Empty(Playing());
            run.Press("CloseButton");
            run.WaitFor(() => run.Popup is null, 3f, "the settings popup closing");

            // Counted once the popup has closed, so that requests made before vibration was
            // switched off do not count against the race.
            int buzzes = run.World.Platform.Vibration.Requests.Count;
            var heard = new HashSet<string>();
            // Names are gathered during the whole race, since a short sound would be over by the
            // time the race is won.
            run.PlayAndWin(() => heard.UnionWith(Playing()));
            run.CollectAndContinue();

            Assert.Empty(heard);
            Assert.Equal(buzzes, run.World.Platform.Vibration.Requests.Count);
            var stored = run.Stored()!;
            Assert.False(stored.Sound);
            Assert.False(stored.Vibrate);
        }
        using (var again = saves.Launch(seed: 6).ToMainScreen())
        {
            Assert.Empty(Playing());
            var settings = OpenSettings(again);
            Assert.Same(settings.soundOffImg, settings.soundImg.Sprite);
            Assert.Same(settings.vibrateOffImg, settings.vibrateImg.Sprite);

            again.Press("SoundButton");
            Assert.Contains("Idle", Playing());
            again.Press("VibrateButton");
            again.Press("CloseButton");
            again.WaitFor(() => again.Popup is null, 3f, "the settings popup closing");
            int buzzes = again.World.Platform.Vibration.Requests.Count;
            again.Press("SettingButton");
            Assert.True(again.World.Platform.Vibration.Requests.Count > buzzes, "a button press did not buzz with vibration back on");
            Assert.True(again.Stored()!.Sound && again.Stored()!.Vibrate);
        }
    }
}
