using Frostline.Engine;

namespace Frostline.Game;

public static class GameHelper
{
    /// <summary>The panel kind by the identifier's name: "Screen", then "Popup", then "Noti".</summary>
    public static PANEL_TYPE GetPanelType(string key)
    {
        if (key.Contains("Screen", StringComparison.Ordinal)) return PANEL_TYPE.SCREEN;
        if (key.Contains("Popup", StringComparison.Ordinal)) return PANEL_TYPE.POPUP;
        if (key.Contains("Noti", StringComparison.Ordinal)) return PANEL_TYPE.NOTIFICATION;
        return PANEL_TYPE.NONE;
    }

    public static void SetActive(SceneObject[]? list, bool on)
    {
        if (list is null) return;
        foreach (var o in list) if (o) o.SetActive(on);
    }

    public static void SetActive(List<SceneObject>? list, bool on)
    {
        if (list is null) return;
        foreach (var o in list) if (o) o.SetActive(on);
    }

    /// <summary>Every child gets <paramref name="on"/> except the one at <paramref name="exception"/>, which gets the opposite.</summary>
    public static void SetChildActive(Transform? parent, bool on, int exception)
    {
        if (!parent) return;
        for (int i = 0; i < parent!.ChildCount; i++)
            parent.GetChild(i).SceneObject.SetActive(i == exception ? !on : on);
    }
}
