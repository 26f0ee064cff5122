using Frostline.Engine;
using Frostline.Game.Tests.EndToEnd;

namespace Frostline.Game.Tests.Desktop;

/// <summary>Moves the focus and presses, with keys or with the pad, the way a player without a mouse does.</summary>
internal sealed class MenuKeys(GameRun run, bool pad)
{
    public FocusManager Focus => FocusManager.Of(run.World);

    public string? Focused => Focus.Focused?.SceneObject.Name;

    /// <summary>Waits until the named control can be reached, then moves the focus onto it and presses it.</summary>
    public void Press(string name, float limit = 15f)
    {
        MoveTo(name, limit);
        if (pad) run.Host.PadPress(PadButton.South);
        else run.Host.KeyTap(Key.Enter);
    }

    public void MoveTo(string name, float limit = 15f)
    {
        run.WaitFor(() => Focus.Candidates().Any(c => c.SceneObject.Name == name) && Focused is not null, limit, $"a focusable '{name}'");
        for (int i = 0; i < 40 && Focused != name; i++) Step(name);
        if (Focused != name) throw new Xunit.Sdk.XunitException($"the focus never reached '{name}' (stuck on '{Focused}', {run.Describe()})");
    }

    public void Back()
    {
        if (pad) run.Host.PadPress(PadButton.East);
        else run.Host.KeyTap(Key.Escape);
    }

    /// <summary>Closes the ad in front once its close button shows, by the focus it takes.</summary>
    public void CloseAd()
    {
        run.WaitFor(() => run.Ad is { CanClose: true }, 15f, "a closable ad");
        run.Host.Step();
        Assert.Equal(Sdk.AdOverlay.CloseButtonName, Focused);
        if (pad) run.Host.PadPress(PadButton.South);
        else run.Host.KeyTap(Key.Space);
        run.WaitFor(() => run.Ad is null, 3f, "the ad closing");
    }

    public bool CloseAdIfShown(float within = 3f)
    {
        if (!run.Host.RunUntil(() => run.Ad is not null, within)) return false;
        CloseAd();
        return true;
    }

    // Keys go through reading order with Tab; the pad has only its d-pad, so it heads for the target.
    private void Step(string name)
    {
        if (!pad)
        {
            run.Host.KeyTap(Key.Tab);
            return;
        }
        var target = Focus.Candidates().First(c => c.SceneObject.Name == name);
        var from = FocusManager.RectOf(Focus.Focused!);
        var d = FocusManager.RectOf(target).Center - from.Center;
        // Up and down change rows; left and right only move along one.
        var button = MathF.Abs(d.Y) > from.Height / 2f
            ? (d.Y > 0 ? PadButton.DpadUp : PadButton.DpadDown)
            : (d.X > 0 ? PadButton.DpadRight : PadButton.DpadLeft);
        run.Host.PadPress(button);
    }
}
