using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// The knock effect: a burst of sparks, then a rise of 4 units in 0.4 s, after which it hides
/// until the next knock plays it again (a race knocks often; the effect is not made afresh).
/// </summary>
public class PushFx : Behaviour
{
    /// <summary>Sparks of one burst.</summary>
    public const int Burst = 18;

    private ParticleEmitter? sparks;
    private readonly Action hide;

    public PushFx() => hide = Hide;

    /// <summary>Playing now, or done and free to play again.</summary>
    public bool IsPlaying => SceneObject.ActiveSelf;

    /// <summary>Shows the effect where it stands: a fresh burst (the world's random draws it) and the rise.</summary>
    public void Play()
    {
        SceneObject.SetActive(true);
        sparks ??= GetComponentInChildren<ParticleEmitter>();
        if (sparks != null)
        {
            sparks.Clear();
            sparks.Emit(Burst);
        }
        var t = Transform;
        Tweens.KillAll(t);
        t.DoMove(t.Position + t.Up * 4f, 0.4f).SetEase(Ease.Linear).OnComplete(hide);
    }

    private void Hide() => SceneObject.SetActive(false);
}
