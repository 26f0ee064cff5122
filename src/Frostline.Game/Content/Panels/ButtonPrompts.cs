using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// The line over the bottom edge that names the select and back buttons while keys or a pad work
/// a menu, above where the banner goes; under the loading overlay, over every panel.
/// </summary>
public static class ButtonPrompts
{
    public const string Name = "ButtonPrompts";

    public static DevicePrompt Build(Transform root)
    {
        var holder = UIFactory.Stretched(root, Name);
        holder.SceneObject.AddComponent<Canvas>();
        var pill = UIFactory.Panel(holder.Transform, "Pill", PanelKit.Bottom, PanelKit.Bottom, new Color(0.06f, 0.09f, 0.16f, 0.78f),
            new Vector2(0f, 190f), new Vector2(820f, 74f), 37f);
        pill.RaycastTarget = false;
        var text = UIFactory.Text(pill.Transform, "Text", DevicePrompt.KeysMenu, 40f, Vector2.Zero, Vector2.One, color: Palette.Snow);
        text.OutlineWidth = 0f;
        var prompt = holder.SceneObject.AddComponent<DevicePrompt>();
        prompt.label = text;
        prompt.shown = pill.SceneObject;
        prompt.OnlyWithFocus = true;
        pill.SceneObject.SetActive(false);
        return prompt;
    }
}
