using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// The pooled state of one tween. Slots are reused; <see cref="Version"/> goes up every time a
/// tween ends so handles to the old tween stop matching.
/// </summary>
internal sealed class TweenSlot
{
    public int Version;
    public bool Alive;
    public bool Paused;
    public bool Started;
    public bool HasFrom;
    public bool Unscaled;

    public TweenKind Kind;
    /// <summary>The object written to.</summary>
    public object? Subject;
    /// <summary>The identity used by kill / pause / is-tweening lookups.</summary>
    public object? Target;

    public Vector4 From;
    public Vector4 To;
    public int IntFrom;
    public int IntTo;
    public int Vibrato;
    public float Elasticity;

    public float Duration;
    public float DelayLeft;
    public float Elapsed;
    public Ease Ease;
    public int Loops;
    public int LoopsDone;
    public LoopType LoopType;

    public Action? Completed;
    public Action? Updated;
    public Action<float>? FloatSetter;
    public Action<int>? IntSetter;

    public void Reset()
    {
        Alive = true;
        Paused = Started = HasFrom = Unscaled = false;
        Subject = Target = null;
        From = To = default;
        IntFrom = IntTo = Vibrato = 0;
        Elasticity = 0f;
        Duration = DelayLeft = Elapsed = 0f;
        Ease = Ease.OutQuad;
        Loops = 1;
        LoopsDone = 0;
        LoopType = LoopType.Restart;
        Completed = Updated = null;
        FloatSetter = null;
        IntSetter = null;
    }

    /// <summary>Ends the tween: handles go stale and references are dropped so nothing is kept alive.</summary>
    public void End()
    {
        Alive = false;
        Version++;
        Subject = Target = null;
        Completed = Updated = null;
        FloatSetter = null;
        IntSetter = null;
    }
}
