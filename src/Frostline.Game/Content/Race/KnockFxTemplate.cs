using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>The burst shown when the player knocks a rival; it rises and removes itself.</summary>
public static class KnockFxTemplate
{
    public static readonly Template Template = new("KnockFx", Build);

    private static SceneObject Build()
    {
        var o = new SceneObject("KnockFx");
        o.AddComponent<PushFx>();
        ParticlePresets.Knock(o.Transform);
        return o;
    }
}
