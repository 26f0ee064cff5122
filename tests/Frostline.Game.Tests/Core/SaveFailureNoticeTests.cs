/*
 * Checks what the player sees and what is kept when a save fails. Blocker names the path to
 * obstruct, ToggleSound makes a change that triggers a save, and the tests compare the notice,
 * SaveStatus and the record on disk before and after the folder is removed. The change must stay
 * in memory, so that a later save or the one at quit can still store it.
 */
using Frostline.Engine;
using Frostline.Game.Tests.EndToEnd;

namespace Frostline.Game.Tests.Core;

/// <summary>
/// Saves made to fail by putting a folder where the save's temporary file goes: the write fails
/// the same way for every user, root included, and removing the folder mends it.
/// </summary>
public class SaveFailureNoticeTests
{
    private static string Blocker(GameRun run) => run.SettingsFile + ".tmp";

    /// <summary>
    /// Flips the sound setting through the real popup. A fresh record has sound on, so one call
    /// turns it off. It waits for the popup to close so that later presses reach the screen
    /// beneath.
    /// </summary>
    private static void ToggleSound(GameRun run)
    {
        run.Press("SettingButton");
        run.WaitFor(() => run.Popup is PopupSetting, 5f, "the settings popup");
        run.Press("SoundButton");
        run.Press("CloseButton");
        run.WaitFor(() => run.Popup is null, 3f, "the settings popup closing");
    }

    [Fact]
    public void AFailedSaveIsShownWithoutBlockingPlayAndGoesWhenASaveWorks()
    {
        using var run = new GameRun().ToMainScreen();
        Assert.Null(SaveNotice.Current);
        // The folder goes in only after the main screen is up, so the first-run record is already
        // on disk and can be compared with later.
        Directory.CreateDirectory(Blocker(run));

        ToggleSound(run);

        var notice = SaveNotice.Current;
        Assert.NotNull(notice);
        Assert.StartsWith("Progress could not be saved: ", notice!.messageText.Text);
        Assert.True(notice.SceneObject.ActiveInHierarchy);
        // The disk still holds the old value, so the failed write did not damage the earlier file.
        Assert.True(run.Stored()!.Sound, "the failed save reached the disk");

        // The notice lets presses through: a whole race is played and won under it.
        run.PlayAndWin();
        run.Press("CollectButton");
        // The path is still blocked here, so the notice must outlast the race and the collecting
        // of the reward.
        Assert.NotNull(SaveNotice.Current);

        Directory.Delete(Blocker(run));
        run.Press("ContinueButton");
        run.CloseAdIfShown();
        run.WaitForScreen<MainScreen>();

        Assert.Null(SaveNotice.Current);
        var stored = run.Stored()!;
        // The sound change made before the race is stored together with the level and gold won
        // since, so one working save catches up on everything.
        Assert.False(stored.Sound);
        Assert.Equal(1, stored.Level);
        Assert.Equal(run.Data.Gold, stored.Gold);
        Assert.True(stored.Gold > 0);
    }

    [Fact]
    public void ProgressThatCouldNotBeSavedIsSavedAtQuitOnceTheDiskAllowsIt()
    {
        using var run = new GameRun().ToMainScreen();
        Directory.CreateDirectory(Blocker(run));
        ToggleSound(run);
        Assert.True(SaveStatus.Failing);

        Directory.Delete(Blocker(run));
        // Nothing else changes after the path is cleared, so Quit itself has to write the pending
        // record.
        run.Quit();

        Assert.False(run.Stored()!.Sound);
        Assert.False(SaveStatus.Failing);
    }

    [Fact]
    public void AFirstRunSaveThatFailsIsShownOnceTheScreensAreUp()
    {
        string folder = Path.Combine(Path.GetTempPath(), "frostline-savefail-" + Guid.NewGuid().ToString("N"));
        // This also creates the data folder itself. The path is blocked before the game starts, so
        // the very first save fails, before there is a screen to show the notice on.
        Directory.CreateDirectory(Path.Combine(folder, "settings.json.tmp"));
        try
        {
            // Declared inside the try block, the run is disposed before the finally block deletes
            // the folder it uses.
            using var run = new GameRun(dataFolder: folder).ToMainScreen();
            Assert.NotNull(SaveNotice.Current);
            Assert.Contains(run.World.Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("Settings not saved"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
