using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>Makes a bonus label pop each time it is shown and hide itself <see cref="duration"/> seconds later.</summary>
public class DisableText : Behaviour
{
    public RectTransform rectTransform = null!;
    public float duration = 1f;

    protected override void OnEnable()
    {
        var rect = rectTransform;
        if (rect)
        {
            rect.Transform.LocalScale = Vector3.One;
            rect.DoScale(new Vector3(1.2f), 0.8f * duration).SetEase(Ease.Linear)
                .OnComplete(() => rect.DoScale(Vector3.One, 0.2f * duration).SetEase(Ease.Linear));
        }
        Invoke(Disable, duration);
    }

    public void Disable() => SceneObject.SetActive(false);
}
