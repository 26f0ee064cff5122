using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// An obstacle's reaction to being hit (the "Hit" trigger on its animator): it jolts, tips over and
/// shrinks away in the half second before it is removed.
/// </summary>
public sealed class ObstacleKnock : Behaviour
{
    public const float Duration = 0.45f;

    private Animator? anim;
    private Vector3 restScale = Vector3.One;
    private Quaternion restRotation = Quaternion.Identity;
    private float time = -1f;

    public bool Knocked => time >= 0f;

    protected override void Awake() => anim = GetComponent<Animator>();

    protected override void Update()
    {
        if (anim == null) return;
        if (time < 0f)
        {
            if (!anim.ConsumeTrigger(Obstacle.HitTrigger)) return;
            time = 0f;
            restScale = Transform.LocalScale;
            restRotation = Transform.LocalRotation;
        }
        time += Time.DeltaTime;
        float t = Math.Clamp(time / Duration, 0f, 1f);
        float squash = 1f + MathF.Sin(t * MathF.PI * 3f) * 0.25f * (1f - t);
        Transform.LocalScale = restScale * new Vector3(squash, 1f / squash, squash) * (1f - t * t);
        Transform.LocalRotation = restRotation * EulerMath.FromEuler(t * 70f, t * 160f, 0f);
    }
}
