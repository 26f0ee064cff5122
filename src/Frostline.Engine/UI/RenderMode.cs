namespace Frostline.Engine;

public enum RenderMode
{
    /// <summary>Drawn over the 3D view in screen pixels, scaled by the canvas scaler.</summary>
    ScreenOverlay,
    /// <summary>A flat panel placed in the 3D world by its transform (labels over riders).</summary>
    WorldSpace,
}
