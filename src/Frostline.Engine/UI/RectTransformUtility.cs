using System.Numerics;

namespace Frostline.Engine;

/// <summary>Screen-space questions about rects.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// Is <paramref name="screenPoint"/> (pixels, origin bottom-left) inside <paramref name="rect"/>?
    /// The camera is accepted for callers that pass the canvas's camera; screen canvases do not need it.
    /// Rects on world-space canvases are not pointer targets and answer false.
    /// </summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null)
    {
        _ = camera;
        return EngineObject.IsAlive(rect) && rect.ContainsScreenPoint(screenPoint);
    }
}
