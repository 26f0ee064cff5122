using Frostline.Engine;

namespace Frostline.Game.Tests.Ui;

public class PanelManagerTests
{
    /// <summary>
    /// Replaces the world's catalog with one probe template per identifier, so an identifier left
    /// out here has no template and cannot be opened.
    /// </summary>
    private static UiWorld WithProbes(params UI_PANEL[] ids) =>
        new(templates: ProbePanel.Catalog(ids.Select(id => ProbePanel.Template(id)).ToArray()));

    /// <summary>
    /// Opens a panel in the two steps the game needs: NewPanel finds or creates it and places it in
    /// the stack or popup list, then OnAppear shows it. The 0 means no timed close. The cast holds
    /// because the catalogs here contain probes.
    /// </summary>
    private static ProbePanel Open(UiWorld w, UI_PANEL id)
    {
        var panel = (ProbePanel)w.Gui.NewPanel(id)!;
        panel.OnAppear(0f);
        return panel;
    }

    /// <summary>
    /// The match is case-sensitive, so "popupsetting" has no kind, and a name with both words
    /// counts as a screen, as "PopupScreen" shows.
    /// </summary>
    [Theory]
    [InlineData("MainScreen", PANEL_TYPE.SCREEN)]
    [InlineData("PopupNoInternet", PANEL_TYPE.POPUP)]
    [InlineData("NONE", PANEL_TYPE.NONE)]
    [InlineData("PopupScreen", PANEL_TYPE.SCREEN)]
    [InlineData("NotiReward", PANEL_TYPE.NOTIFICATION)]
    [InlineData("popupsetting", PANEL_TYPE.NONE)]
    public void PanelKindComesFromTheName(string key, PANEL_TYPE expected) =>
        Assert.Equal(expected, GameHelper.GetPanelType(key));

    [Fact]
    public void PanelsAreMadeOnceUnderTheLayerOfTheirKind()
    {
        using var w = WithProbes(UI_PANEL.MainScreen, UI_PANEL.PopupPause);
        var screen = Open(w, UI_PANEL.MainScreen);
        var popup = Open(w, UI_PANEL.PopupPause);

        Assert.Same(w.Gui.LayerScreen.Transform, screen.Transform.Parent);
        Assert.Same(w.Gui.LayerPopup.Transform, popup.Transform.Parent);
        // A second request returns the existing instance, so the layer still has one child.
        // GetPanel, by contrast, creates nothing and gives null for a panel that was not opened.
        Assert.Same(screen, w.Gui.NewPanel(UI_PANEL.MainScreen));
        Assert.Equal(1, w.Gui.LayerScreen.Transform.ChildCount);
        Assert.Same(popup, w.Gui.GetPanel(UI_PANEL.PopupPause));
        Assert.Null(w.Gui.GetPanel(UI_PANEL.PopupWarning));
    }

    [Fact]
    public void PopupOpensOverTheScreenAndLeavesItCurrent()
    {
        using var w = WithProbes(UI_PANEL.MainScreen, UI_PANEL.PopupPause, UI_PANEL.PopupSetting);
        var screen = Open(w, UI_PANEL.MainScreen);
        var first = Open(w, UI_PANEL.PopupPause);
        var second = Open(w, UI_PANEL.PopupSetting);

        Assert.True(screen.SceneObject.ActiveSelf);
        // Opening two popups must not close the screen beneath them, so its disappearance count
        // stays at 0.
        Assert.Equal(0, screen.disappeared);
        Assert.Same(screen, w.Gui.GetCurrentScreen());
        Assert.Same(second, w.Gui.GetTopPopup());

        // Asking again for a showing popup puts it back on top, in the list and in drawing order.
        Assert.Same(first, w.Gui.NewPanel(UI_PANEL.PopupPause));
        // The list runs from bottom to top, so the popup asked for again moves to the end.
        Assert.Equal(new UIPanel[] { second, first }, w.Gui.showingPopups);
        Assert.Equal(w.Gui.LayerPopup.Transform.ChildCount - 1, first.Transform.GetSiblingIndex());
        Assert.Equal(0, screen.disappeared);
    }

    [Fact]
    public void ReopeningAnEarlierScreenMovesItToTheTopWithoutADuplicate()
    {
        using var w = WithProbes(UI_PANEL.MainScreen, UI_PANEL.PlayScreen, UI_PANEL.WinScreen);
        var main = Open(w, UI_PANEL.MainScreen);
        var play = Open(w, UI_PANEL.PlayScreen);
        var win = Open(w, UI_PANEL.WinScreen);
        Assert.False(play.SceneObject.ActiveSelf);

        Assert.Same(main, Open(w, UI_PANEL.MainScreen));
        // Stack.ToArray lists the top first. Opening main, play and win gives win, play, main;
        // reopening main lifts it out of the bottom and leaves win above play.
        Assert.Equal(new UIPanel[] { main, win, play }, w.Gui.ScreenStack.ToArray());
        Assert.False(win.SceneObject.ActiveSelf);
        Assert.True(main.SceneObject.ActiveSelf);

        // Two more switches between known screens reorder the stack but must not grow it beyond
        // the three distinct panels.
        Open(w, UI_PANEL.PlayScreen);
        Open(w, UI_PANEL.MainScreen);
        Assert.Equal(3, w.Gui.ScreenStack.Count);
    }

    [Fact]
    public void RequestingTheCurrentScreenClosesItAndShowsItAgain()
    {
        using var w = WithProbes(UI_PANEL.MainScreen);
        var main = Open(w, UI_PANEL.MainScreen);
        var again = Open(w, UI_PANEL.MainScreen);

        Assert.Same(main, again);
        // The count of 1 proves that the current screen really went through a close before being
        // shown again, rather than being left as it was.
        Assert.Equal(1, main.disappeared);
        Assert.True(main.SceneObject.ActiveSelf);
        Assert.Single(w.Gui.ScreenStack);
    }

    [Fact]
    public void AScreenThatAlreadyHidItselfIsNotClosedAgain()
    {
        using var w = WithProbes(UI_PANEL.MainScreen, UI_PANEL.PlayScreen);
        var main = Open(w, UI_PANEL.MainScreen);
        // Hides the screen but leaves it on the stack, so it is still the current screen when the
        // next one opens.
        main.Close(false);
        Assert.False(main.SceneObject.ActiveSelf);
        Assert.Same(main, w.Gui.GetCurrentScreen());

        Open(w, UI_PANEL.PlayScreen);
        // Opening the next screen would normally close the current one. As that one is already
        // hidden, the count stays at the 1 from its own Close.
        Assert.Equal(1, main.disappeared);
    }

    [Fact]
    public void TheLaterOfTwoTemplatesForOneIdentifierIsUsed()
    {
        // Both templates share an identifier but differ in name, so the name of the created object
        // tells which one was used.
        using var w = new UiWorld(templates: ProbePanel.Catalog(
            ProbePanel.Template(UI_PANEL.PopupPause, name: "Older"),
            ProbePanel.Template(UI_PANEL.PopupPause, name: "Newer")));
        Assert.Equal("Newer", w.Gui.GetTemplate(UI_PANEL.PopupPause)!.Name);
        Assert.Equal("Newer", w.Gui.NewPanel(UI_PANEL.PopupPause)!.SceneObject.Name);
    }

    [Fact]
    public void AnIdentifierWithoutTemplateOrLayerOpensNothing()
    {
        using var w = WithProbes(UI_PANEL.MainScreen);
        Assert.Null(w.Gui.NewPanel(UI_PANEL.PopupPause));
        // NONE maps to no panel kind and therefore to no layer. Like the missing template above,
        // it must yield null and leave the lists untouched.
        Assert.Null(w.Gui.NewPanel(UI_PANEL.NONE));
        Assert.Empty(w.Gui.initiedPanels);
        Assert.Empty(w.Gui.showingPopups);
        Assert.Empty(w.Gui.ScreenStack);
        Assert.Null(w.Gui.GetCurrentScreen());
        Assert.Null(w.Gui.GetTopPopup());

        // A manager without a catalog must also answer null instead of throwing, even for a screen
        // that had a template a moment ago.
        w.Gui.Templates = null;
        Assert.Null(w.Gui.NewPanel(UI_PANEL.MainScreen));
    }

    [Fact]
    public void MakeElementToTopStackKeepsTheOthersInOrder()
    {
        using var w = WithProbes(UI_PANEL.MainScreen, UI_PANEL.PlayScreen, UI_PANEL.WinScreen, UI_PANEL.LoseScreen, UI_PANEL.ShopScreen);
        var p = new[] { UI_PANEL.MainScreen, UI_PANEL.PlayScreen, UI_PANEL.WinScreen, UI_PANEL.LoseScreen }.Select(id => Open(w, id)).ToArray();
        var outsider = Open(w, UI_PANEL.ShopScreen);
        var stack = new Stack<UIPanel>(p); // p[3] on top

        var moved = w.Gui.MakeElementToTopStack(p[1], stack);
        // Top first, the input is p3, p2, p1, p0. Lifting p1 out gives p1, p3, p2, p0, and the
        // stack passed in keeps its own order.
        Assert.Equal(new UIPanel[] { p[1], p[3], p[2], p[0] }, moved.ToArray());
        Assert.Equal(new UIPanel[] { p[3], p[2], p[1], p[0] }, stack.ToArray());

        // An element that is not in the stack is not added; the caller gets a separate stack with
        // the same order.
        var copy = w.Gui.MakeElementToTopStack(outsider, stack);
        Assert.NotSame(stack, copy);
        Assert.Equal(stack.ToArray(), copy.ToArray());
    }

    [Fact]
    public void InitClearsTheLayersAndFollowsTheMainCamera()
    {
        using var w = WithProbes(UI_PANEL.MainScreen);
        new SceneObject("Left over").Transform.SetParent(w.Gui.LayerPopup.Transform, false);
        var cameraObject = new SceneObject("Camera") { Tag = Camera.MainTag };
        var camera = cameraObject.AddComponent<Camera>();

        // Taken before Init so that the last assertion can show that two Init calls add one
        // listener between them, not two.
        int listeners = EvenGlobalManager.Instance.OnFinishLoadScene.ListenerCount;
        w.Gui.Init();
        w.Gui.Init();
        // A frame passes before the layer is counted and the camera is checked.
        w.Host.Step();
        Assert.Equal(0, w.Gui.LayerPopup.Transform.ChildCount);
        Assert.Same(camera, w.Gui.Root.WorldCamera);

        // The camera goes with its scene; the next scene's camera is picked up when it is ready.
        SceneObject.Destroy(cameraObject);
        w.Host.Step();
        var next = new SceneObject("Camera 2") { Tag = Camera.MainTag }.AddComponent<Camera>();
        EvenGlobalManager.Instance.OnFinishLoadScene.Dispatch();
        Assert.Same(next, w.Gui.Root.WorldCamera);
        Assert.Equal(listeners + 1, EvenGlobalManager.Instance.OnFinishLoadScene.ListenerCount);
    }

    [Fact]
    public void SetChildActiveFlipsOnlyTheException()
    {
        using var w = WithProbes();
        var parent = new SceneObject("Parent").Transform;
        for (int i = 0; i < 3; i++) new SceneObject("Child" + i).Transform.SetParent(parent, false);

        GameHelper.SetChildActive(parent, false, 1);
        Assert.Equal(new[] { false, true, false }, Enumerable.Range(0, 3).Select(i => parent.GetChild(i).SceneObject.ActiveSelf));
        // A null parent must be tolerated; the test would fail here on an exception.
        GameHelper.SetChildActive(null, true, 0);
    }
}
