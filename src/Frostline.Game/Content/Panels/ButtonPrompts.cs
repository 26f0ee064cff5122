using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// The small card at the top edge, between the gear and the gold counter, that names the select and back
/// buttons while keys or a pad work a menu; under the loading overlay, over every panel. The
/// bottom edge is the banner's and the screens' own buttons'.
/// </summary>
public static class ButtonPrompts
{
    public const string Name = "ButtonPrompts";
    public const int SortingOrder = 31100;

    public static DevicePrompt Build()
    {
        // A canvas of its own over the banner (which it may cover when nothing else is free),
        // under the full-screen ads.
        var holder = UIFactory.Canvas(Name, SortingOrder);
        holder.SceneObject.KeepAcrossScenes();
        var pill = UIFactory.Panel(holder.Transform, "Pill", PanelKit.Top, PanelKit.Top, new Color(0.06f, 0.09f, 0.16f, 0.78f),
            new Vector2(-105f, -70f), new Vector2(440f, 104f), 30f);
        pill.RaycastTarget = false;
        var text = UIFactory.Text(pill.Transform, "Text", DevicePrompt.KeysMenu, 34f, Vector2.Zero, Vector2.One, color: Palette.Snow);
        text.OutlineWidth = 0f;
        var prompt = holder.SceneObject.AddComponent<DevicePrompt>();
        prompt.label = text;
        prompt.shown = pill.SceneObject;
        prompt.OnlyWithFocus = true;
        // Between the gear and the gold counter; at the top or bottom of a panel that fills the
        // view; last, over the banner's strip, which is the game's own stand-in.
        prompt.places = [(PanelKit.Top, new(-105f, -70f)), (PanelKit.Top, new(0f, -40f)), (PanelKit.Bottom, new(0f, 75f))];
        pill.SceneObject.SetActive(false);
        return prompt;
    }
}
