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
            rect.DoScale(new Vector3(1.2f), 0.8f * duration).SetEase(Ease.Linear).OnComplete(settle);
        }
        Invoke(disable, duration);
    }

    // Made with the label: it pops every time it shows, many times a race.
    private readonly Action settle, disable;

    public DisableText()
    {
        settle = Settle;
        disable = Disable;
    }

    private void Settle()
    {
        if (rectTransform) rectTransform.DoScale(Vector3.One, 0.2f * duration).SetEase(Ease.Linear);
    }

    public void Disable() => SceneObject.SetActive(false);
}
