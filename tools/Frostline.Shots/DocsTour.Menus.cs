using Frostline.Game;

namespace Frostline.Shots;

sealed partial class DocsTour
{
    /// <summary>The loading text while the race scene loads; the start-up ad is caught by the next settle.</summary>
    IEnumerable<string?> StartUp()
    {
        foreach (var f in Until(() => GameView.Loading, 20f, "the loading screen")) yield return f;
        // One step into its dot animation, so the text is the one a player sees first.
        foreach (var f in Wait(0.3f)) yield return f;
        yield return Shot("loading.png");
        foreach (var f in Until(() => GameView.Ad is not null || GameView.Screen is MainScreen, 30f, "the start-up ad")) yield return f;
        foreach (var f in Settle(0.5f)) yield return f;
    }

    /// <summary>A name as long as the field allows, typed in; the shot is taken while the field still has focus.</summary>
    IEnumerable<string?> NameEntry()
    {
        foreach (var f in Tap("NameField")) yield return f;
        foreach (char c in LongName)
        {
            Finger.Type(c.ToString());
            yield return null;
        }
        foreach (var f in Wait(0.5f)) yield return f;
        yield return Shot("main-name.png");
        Finger.PressKey(Frostline.Engine.Key.Enter);
        foreach (var f in Settle(1f)) yield return f;
    }

    /// <summary>With the network cut: play opens the no-internet popup, +300 the warning.</summary>
    IEnumerable<string?> Offline()
    {
        GameView.SetOnline(false);
        foreach (var f in Tap("PlayButton")) yield return f;
        foreach (var f in Until(() => GameView.TopPopup is PopupNointernet, 5f, "the no-internet popup")) yield return f;
        foreach (var f in Wait(1.2f)) yield return f;
        yield return Shot("no-internet.png");
        foreach (var f in Until(() => GameView.TopPopup is null, 6f, "the no-internet popup closing")) yield return f;
        foreach (var f in Settle(0.5f)) yield return f;

        foreach (var f in Tap("MoreGoldButton")) yield return f;
        foreach (var f in Until(() => GameView.TopPopup is PopupWarning, 5f, "the offline warning")) yield return f;
        foreach (var f in Wait(0.8f)) yield return f;
        yield return Shot("warning-offline.png");
        foreach (var f in Until(() => GameView.TopPopup is null, 6f, "the offline warning closing")) yield return f;
        GameView.SetOnline(null);
        foreach (var f in Settle(1f)) yield return f;
    }
}
