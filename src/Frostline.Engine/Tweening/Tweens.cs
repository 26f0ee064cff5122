namespace Frostline.Engine;

/// <summary>Static entry to the current world's tweens.</summary>
public static class Tweens
{
    // A tween runs in the world its object lives in, whichever world is current.
    private static TweenRunner RunnerOf(EngineObject subject) => subject switch
    {
        Component { IsDestroyed: false } c => c.SceneObject.World.Tweens,
        SceneObject o => o.World.Tweens,
        _ => Runner,
    };

    private static TweenRunner Runner => World.Current?.Tweens ?? throw new InvalidOperationException("No world is current.");

    /// <inheritdoc cref="TweenRunner.Float"/>
    public static Tween Float(float from, float to, float duration, Action<float> setter) => Runner.Float(from, to, duration, setter);

    /// <inheritdoc cref="TweenRunner.Int"/>
    public static Tween Int(int from, int to, float duration, Action<int> setter) => Runner.Int(from, to, duration, setter);

    /// <summary>Stops every tween of <paramref name="target"/> where it is (no completion unless asked); returns how many.</summary>
    public static int KillAll(object? target, bool complete = false) => World.Current?.Tweens.KillAll(target, complete) ?? 0;

    public static int PauseAll(object? target) => World.Current?.Tweens.PauseAll(target) ?? 0;

    public static int PlayAll(object? target) => World.Current?.Tweens.PlayAll(target) ?? 0;

    public static bool IsTweening(object? target) => World.Current?.Tweens.IsTweening(target) ?? false;

    internal static Tween Start(TweenKind kind, EngineObject subject, System.Numerics.Vector4 to, float duration)
    {
        var s = RunnerOf(subject).Rent(kind, subject, subject, duration);
        s.To = to;
        return new Tween(s);
    }

    internal static Tween StartFrom(TweenKind kind, EngineObject subject, System.Numerics.Vector4 from, System.Numerics.Vector4 to, float duration)
    {
        var s = RunnerOf(subject).Rent(kind, subject, subject, duration);
        s.From = from;
        s.To = to;
        s.HasFrom = true;
        TweenValues.Apply(s, 0f);
        return new Tween(s);
    }
}
