/*
 * Builds a stack of menu layers from a short script and then goes back one press at a time,
 * comparing what remains open after each. Layers turns the open layers into one string, and
 * MenuKeys does the pressing with keys or pad. With the options over the settings, the first press
 * leaves "PopupSetting", the second closes that, and the third brings up the quit question.
 */
using Frostline.Engine;
using Frostline.Game.Tests.EndToEnd;

namespace Frostline.Game.Tests.Desktop;

/// <summary>Esc (and the pad's B) take off only the top layer, whatever is stacked under it.</summary>
public class EscapeStackTests
{
    private static string Layers(GameRun run)
    {
        var open = new List<string>();
        foreach (var p in SceneObject.FindAll<UIPanel>())
            if (p.SceneObject.ActiveInHierarchy && p is PopupSetting or OptionsScreen) open.Add(p.GetType().Name);
        // Sorting makes the string independent of the order in which panels are found. "paused"
        // and "quit?" are added afterwards and so come last.
        open.Sort(StringComparer.Ordinal);
        var escape = SceneObject.FindFirst<EscapeHandler>();
        if (escape is { IsPaused: true }) open.Add("paused");
        if (SceneObject.FindFirst<QuitDialog>() is { } q && q.SceneObject.ActiveInHierarchy) open.Add("quit?");
        return string.Join("+", open);
    }

    // The presses that build the stack (a name is a button pressed; "race" starts one), then what each Esc leaves.
    [Theory]
    [InlineData(false, "SettingButton OptionsButton", "PopupSetting", "", "quit?")]
    [InlineData(true, "SettingButton OptionsButton", "PopupSetting", "", "quit?")]
    [InlineData(false, "SettingButton", "", "quit?")]
    [InlineData(false, "race pause OptionsButton", "paused", "")]
    public void Each_back_closes_only_the_top_layer(bool pad, string build, params string[] afterEachBack)
    {
        using var run = new GameRun().ToMainScreen();
        var keys = new MenuKeys(run, pad);
        foreach (var step in build.Split(' '))
        {
            if (step == "race")
            {
                run.Press("PlayButton");
                // The next steps pause or open menus of the race, so they must wait until it is
                // really in play.
                run.WaitFor(() => run.Controller.CurrentState == STATE.PLAY_STATE, 5f, "the race");
                run.Run(0.5f);
            }
            else if (step == "pause") keys.Back();
            else keys.Press(step);
            // Gives the layer time to settle before the next step looks for a button on it.
            run.Run(0.6f);
        }
        foreach (var expected in afterEachBack)
        {
            keys.Back();
            run.Run(0.6f);
            // The whole string is compared, so a press that closes two layers at once fails at
            // that press.
            Assert.Equal(expected, Layers(run));
        }
    }
}
