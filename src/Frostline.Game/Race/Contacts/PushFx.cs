using Frostline.Engine;

namespace Frostline.Game;

/// <summary>The knock effect: rises 4 units in 0.4 s, then removes itself.</summary>
public class PushFx : Behaviour
{
    protected override void Start()
    {
        var target = Transform.Position + Transform.Up * 4f;
        Transform.DoMove(target, 0.4f).SetEase(Ease.Linear).OnComplete(() => SceneObject.Destroy(SceneObject));
    }
}
