using Frostline.Engine;

namespace Frostline.Game;

public partial class GUIManager
{
    /// <summary>
    /// Opens a panel: makes it on first request, lists a popup or notification, or closes the current
    /// screen and puts this one on top of the stack; then draws it above its layer's other panels.
    /// Null when there is no template or no layer for the identifier.
    /// </summary>
    public UIPanel? NewPanel(UI_PANEL id)
    {
        var kind = GameHelper.GetPanelType(id.ToString());
        if (!initiedPanels.TryGetValue(id, out var panel) || !panel)
        {
            panel = Create(id, kind);
            if (panel is null) return null;
        }

        switch (kind)
        {
            case PANEL_TYPE.POPUP:
                showingPopups.Remove(panel);
                showingPopups.Add(panel);
                break;
            case PANEL_TYPE.NOTIFICATION:
                if (!showingNotifications.Contains(panel)) showingNotifications.Add(panel);
                break;
            default:
                var current = GetCurrentScreen();
                if (current && current!.SceneObject.ActiveSelf) current.Close(false);
                if (ScreenStack.Contains(panel)) ScreenStack = MakeElementToTopStack(panel, ScreenStack);
                else ScreenStack.Push(panel);
                break;
        }

        panel.Transform.SetAsLastSibling();
        panel.SceneObject.SetActive(true);
        return panel;
    }

    /// <summary>The same stack with <paramref name="objectTop"/> on top and the others in their former order.</summary>
    public Stack<UIPanel> MakeElementToTopStack(UIPanel objectTop, Stack<UIPanel> stack)
    {
        var items = stack.ToArray(); // top first
        for (int i = 0; i < items.Length; i++)
        {
            if (!ReferenceEquals(items[i], objectTop)) continue;
            for (int j = i; j > 0; j--) items[j] = items[j - 1];
            items[0] = objectTop;
        }
        Array.Reverse(items);
        var result = new Stack<UIPanel>(items.Length);
        foreach (var p in items) result.Push(p);
        return result;
    }

    private UIPanel? Create(UI_PANEL id, PANEL_TYPE kind)
    {
        var template = GetTemplate(id);
        var layer = GetRootByType(kind);
        if (template is null || !layer) return null;
        var copy = Template.Instantiate(template, layer!.Transform);
        var panel = copy.GetComponent<UIPanel>();
        if (panel is null)
        {
            Debug.LogError($"Panel template {template.Name} has no panel component.");
            SceneObject.Destroy(copy);
            return null;
        }
        initiedPanels[id] = panel;
        return panel;
    }
}
