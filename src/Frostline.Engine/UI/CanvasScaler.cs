using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// Sizes a screen canvas from a reference resolution: panels are laid out for 1080×1920 portrait
/// and scaled to whatever window the game runs in.
/// </summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);
    public ScreenMatchMode MatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 fits the width, 1 the height, values between blend the two.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Screen pixels per canvas unit for the current game view.</summary>
    public float ScaleFactor => ComputeScaleFactor(new Vector2(Screen.Width, Screen.Height), ReferenceResolution, MatchMode, MatchWidthOrHeight);

    /// <summary>Screen pixels per canvas unit for a window of <paramref name="screen"/> pixels.</summary>
    public static float ComputeScaleFactor(Vector2 screen, Vector2 reference, ScreenMatchMode mode, float match)
    {
        if (screen.X <= 0f || screen.Y <= 0f || reference.X <= 0f || reference.Y <= 0f) return 1f;
        float sx = screen.X / reference.X;
        float sy = screen.Y / reference.Y;
        switch (mode)
        {
            case ScreenMatchMode.Expand: return MathF.Min(sx, sy);
            case ScreenMatchMode.Shrink: return MathF.Max(sx, sy);
            default:
                // Blending in log space treats "twice as wide" and "half as tall" symmetrically.
                float m = Math.Clamp(match, 0f, 1f);
                return MathF.Pow(2f, float.Lerp(MathF.Log2(sx), MathF.Log2(sy), m));
        }
    }
}
