/*
 * Checks how the game's own panels sit in the 1080×1920 test view: graphics within bounds, named
 * buttons pressable, layers stacked in order and the loading text moving. The tests that need a
 * view build a UiWorld without passing templates, so the manager keeps those it was built with,
 * and step frames before measuring. The catalog test reads the catalog directly.
 */
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game.Tests.Ui;

public class PanelLayoutTests
{
    /// <summary>
    /// Pairs a panel with the buttons that must be pressable once it has appeared. A panel with an
    /// empty array still has its identity and screen bounds checked.
    /// </summary>
    public static TheoryData<UI_PANEL, string[]> Panels => new()
    {
        { UI_PANEL.MainScreen, ["PlayButton", "SpecialButton", "ShopButton", "SettingButton", "MoreGoldButton"] },
        { UI_PANEL.PlayScreen, [] },
        { UI_PANEL.WinScreen, ["CollectButton", "Collect5Button"] },
        { UI_PANEL.LoseScreen, ["ReviveButton", "RetryButton"] },
        { UI_PANEL.PopupSetting, ["SoundButton", "VibrateButton", "CloseButton"] },
        { UI_PANEL.PopupNoInternet, [] },
        { UI_PANEL.PopupWarning, [] },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void EveryPanelIsDrawnOnScreenWithItsButtonsPressable(UI_PANEL id, string[] buttons)
    {
        using var w = new UiWorld();
        var panel = w.Gui.NewPanel(id)!;
        Assert.Equal(id, panel.GetID());
        Assert.Equal(id, PanelInstance.IdOf(w.Gui.GetTemplate(id)));
        // The 0 sets no timed close, and the second that follows gives the in transition time to
        // end before positions are measured.
        panel.OnAppear(0f);
        w.Run(1f);

        foreach (var g in panel.SceneObject.GetComponentsInChildren<Graphic>())
        {
            var r = g.RectTransform.GetScreenRect();
            // One unit of slack is allowed at each edge, so X may be -1 and XMax may be 1081 in a
            // view 1080 wide.
            Assert.True(r.X >= -1 && r.Y >= -1 && r.XMax <= 1081 && r.YMax <= 1921, $"{g.SceneObject.Name} of {id} runs off screen: {r}");
        }
        foreach (var name in buttons) Assert.True(w.CanPress(name), $"{name} of {id} cannot be pressed");
    }

    [Fact]
    public void LayersDrawScreensUnderPopupsUnderNotificationsUnderTheLoadingOverlay()
    {
        using var w = new UiWorld();
        var root = w.Gui.Root.Transform;
        // Siblings with a higher index draw later and so on top, which lets plain index
        // comparisons prove the drawing order.
        int Index(Component c) => c.Transform.GetSiblingIndex();
        Assert.True(Index(w.Gui.LayerScreen) < Index(w.Gui.LayerPopup));
        Assert.True(Index(w.Gui.LayerPopup) < Index(w.Gui.LayerNotify));
        Assert.True(Index(w.Gui.LayerNotify) < Index(w.Gui.LoadingUI));
        Assert.All(new[] { w.Gui.LayerScreen, w.Gui.LayerPopup, w.Gui.LayerNotify }, l => Assert.Same(root, l.Transform.Parent));

        // A popup's shade keeps presses off the screen under it.
        MainScreen.Show();
        PopupWarning.Show("hi", 0f);
        w.Run(0.5f);
        Assert.False(w.CanPress("PlayButton"));
    }

    [Fact]
    public void TheLoadingOverlayAnimatesItsTextUntilLoadingEnds()
    {
        using var w = new UiWorld();
        var loading = w.Gui.LoadingUI;
        w.Gui.StartLoading();
        Assert.True(loading.SceneObject.ActiveSelf);
        var seen = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            w.Run(0.5f);
            seen.Add(loading.loadingText.Text);
        }
        // Sampled each half second, the text shows two dots at 0.5 s, three at 1.0 s and wraps to
        // one at 1.5 s.
        Assert.Equal(["Loading..", "Loading...", "Loading."], seen);
        Assert.True(w.Gui.Root.GetComponent<CanvasScaler>()!.ReferenceResolution == UiRootBuilder.Reference);
        w.Gui.EndLoading();
        Assert.False(loading.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheCatalogHoldsOneTemplatePerPanelClass()
    {
        var ids = PanelCatalog.Create().Instances.Select(PanelInstance.IdOf).ToList();
        Assert.Equal(ids.Distinct().Count(), ids.Count);
        // Subset takes the superset first: these eight identifiers must be in the catalog, while
        // further ones would still pass.
        Assert.Subset(ids.ToHashSet(), new HashSet<UI_PANEL> { UI_PANEL.MainScreen, UI_PANEL.ShopScreen, UI_PANEL.PlayScreen, UI_PANEL.WinScreen, UI_PANEL.LoseScreen,
            UI_PANEL.PopupSetting, UI_PANEL.PopupNoInternet, UI_PANEL.PopupWarning });
    }
}
