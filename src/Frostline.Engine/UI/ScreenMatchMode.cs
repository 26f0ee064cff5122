namespace Frostline.Engine;

/// <summary>How a <see cref="CanvasScaler"/> fits its reference resolution into the window.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blend between fitting the width and fitting the height (logarithmically) by <see cref="CanvasScaler.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,
    /// <summary>Scale so the whole reference area fits inside the window (the canvas grows beyond it on one axis).</summary>
    Expand,
    /// <summary>Scale so the window fits inside the reference area (the canvas is cropped on one axis).</summary>
    Shrink,
}
