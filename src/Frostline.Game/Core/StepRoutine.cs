using System.Collections;

namespace Frostline.Game;

/// <summary>
/// A routine written as numbered steps rather than yields, so a rider keeps one and starts it
/// again instead of making a new one each time. Each move runs the next step, which sets what it
/// waits for (nothing: the next frame) and says whether the routine goes on.
/// </summary>
internal abstract class StepRoutine : IEnumerator
{
    private int step;

    public object? Current { get; protected set; }

    /// <summary>From the first step again; the caller sets its arguments first.</summary>
    protected void Restart()
    {
        step = 0;
        Current = null;
    }

    public bool MoveNext()
    {
        Current = null;
        return Step(step++);
    }

    /// <summary>Runs step <paramref name="index"/> (0, 1, …); false once the routine is over.</summary>
    protected abstract bool Step(int index);

    public void Reset() => step = 0;
}
