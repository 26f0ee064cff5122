using System.Numerics;
using Frostline.Engine;
using Frostline.Game;
using Frostline.Sdk;

namespace Frostline.Shots;

/// <summary>What the tour reads from the running game: the current screen, the race, ads, and where to press.</summary>
static class GameView
{
    // Looked up without creating: the managers appear only once the game scene is up.
    public static UIPanel? Screen => SceneObject.FindFirst<GUIManager>()?.GetCurrentScreen();

    public static UIPanel? TopPopup => SceneObject.FindFirst<GUIManager>()?.GetTopPopup();

    public static GamePlayController? Race =>
        SceneObject.FindWithTag("GameController")?.GetComponent<GamePlayController>();

    public static STATE? RaceState => Race?.CurrentState;

    public static AdOverlay? Ad => SceneObject.FindFirst<AdOverlay>();

    public static bool Loading => SceneObject.FindFirst<LoadingUI>() is not null;

    public static bool Spinning => SceneObject.FindAll<SkinPage>().Any(p => p.IsSpinning);

    /// <summary>Cuts or restores the network as the game sees it; null goes back to the real state.</summary>
    public static void SetOnline(bool? online) => World.Current!.Platform.Reachability.Override(online);

    public static Vector2 Size => new(World.Current!.Platform.ScreenWidth, World.Current.Platform.ScreenHeight);

    /// <summary>
    /// Where a press would reach the button or pointer handler named <paramref name="name"/>, or
    /// null while it is hidden, still fading in, or covered by something drawn over it.
    /// </summary>
    public static Vector2? PressPoint(string name)
    {
        if (UiQuery.FindButton(name) is { } button)
            return UiQuery.IsReachable(button) ? UiQuery.ScreenCenter(button.SceneObject.GetComponent<RectTransform>()!) : null;
        foreach (var rect in SceneObject.FindAll<RectTransform>())
        {
            var o = rect.SceneObject;
            if (o.Name != name || !o.ActiveInHierarchy) continue;
            var at = UiQuery.ScreenCenter(rect);
            for (var hit = World.Current!.UI.Raycast(at); hit is not null; hit = hit.Transform.Parent?.SceneObject)
                if (ReferenceEquals(hit, o)) return at;
        }
        return null;
    }
}
