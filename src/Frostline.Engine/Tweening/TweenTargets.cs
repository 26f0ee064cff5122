namespace Frostline.Engine;

/// <summary>How tweens name and check the objects they belong to.</summary>
internal static class TweenTargets
{
    /// <summary>
    /// A rect and its transform are one thing to tween lookups, so stopping the tweens of either
    /// stops a scale tween started on the other.
    /// </summary>
    public static object Identity(object target) => target is RectTransform r && !r.IsDestroyed ? r.Transform : target;

    public static bool IsGone(object? o) => o is EngineObject e && e.IsDestroyed;

    public static void ReportError(Exception e) => Debug.LogError($"Tween callback failed: {e}");
}
