using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// Owns every panel: made from its template on first request under the layer of its kind, kept for
/// the run and reused. Screens form a stack whose top is the current screen; popups and
/// notifications are listed while they show.
/// </summary>
public partial class GUIManager : Singleton<GUIManager>
{
    public Canvas Root = null!;
    public Camera? MainCamera;
    public Canvas LayerScreen = null!;
    public Canvas LayerPopup = null!;
    public Canvas LayerNotify = null!;
    public PanelInstance? Templates;
    public Dictionary<UI_PANEL, UIPanel> initiedPanels = new();
    public List<UIPanel> showingPopups = new();
    public List<UIPanel> showingNotifications = new();
    public Stack<UIPanel> ScreenStack = new();
    public LoadingUI LoadingUI = null!;

    protected override void Awake()
    {
        ClearLayers();
        base.Awake();
    }

    /// <summary>Called once by the start-up controller.</summary>
    public void Init()
    {
        ClearLayers();
        ReloadCamera();
        EvenGlobalManager.Instance.OnFinishLoadScene.AddListener(ReloadCamera);
    }

    /// <summary>Points the root canvas at the scene's main camera, refetching it when the old one is gone.</summary>
    public void ReloadCamera()
    {
        if (!MainCamera) MainCamera = Camera.Main;
        if (Root) Root.WorldCamera = MainCamera;
    }

    public UIPanel? GetCurrentScreen() => ScreenStack.Count > 0 ? ScreenStack.Peek() : null;

    /// <summary>Forgets a closed popup or notification.</summary>
    public void Dismiss(UIPanel panel)
    {
        showingPopups.Remove(panel);
        showingNotifications.Remove(panel);
    }

    public UIPanel? GetTopPopup() => showingPopups.Count > 0 ? showingPopups[^1] : null;

    /// <summary>The last template for <paramref name="id"/>, so a later entry overrides an earlier one.</summary>
    public Template? GetTemplate(UI_PANEL id)
    {
        if (Templates is null) return null;
        Template? found = null;
        foreach (var t in Templates.Instances)
            if (t is not null && PanelInstance.IdOf(t) == id) found = t;
        return found;
    }

    public Canvas? GetRootByType(PANEL_TYPE type) => type switch
    {
        PANEL_TYPE.SCREEN => LayerScreen,
        PANEL_TYPE.POPUP => LayerPopup,
        PANEL_TYPE.NOTIFICATION => LayerNotify,
        _ => null,
    };

    /// <summary>Destroys every child of <paramref name="transform"/>, last first.</summary>
    public void DestroyChildren(Transform? transform)
    {
        if (!transform) return;
        for (int i = transform!.ChildCount - 1; i >= 0; i--) SceneObject.Destroy(transform.GetChild(i).SceneObject);
    }

    /// <summary>The panel made for <paramref name="type"/>, never making one.</summary>
    public UIPanel? GetPanel(UI_PANEL type) => initiedPanels.TryGetValue(type, out var p) ? p : null;

    public void StartLoading()
    {
        if (LoadingUI) LoadingUI.SceneObject.SetActive(true);
    }

    public void EndLoading()
    {
        if (LoadingUI) LoadingUI.SceneObject.SetActive(false);
    }

    private void ClearLayers()
    {
        if (LayerScreen) DestroyChildren(LayerScreen.Transform);
        if (LayerPopup) DestroyChildren(LayerPopup.Transform);
        if (LayerNotify) DestroyChildren(LayerNotify.Transform);
    }
}
