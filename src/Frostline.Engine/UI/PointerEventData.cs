using System.Numerics;

namespace Frostline.Engine;

/// <summary>The pointer as the UI sees it this frame (screen pixels, origin bottom-left). One instance is reused.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Where the current or last press started.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The object that received the current press, if any.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The topmost object under the pointer, if any.</summary>
    public SceneObject? PointerEnter { get; internal set; }
}
