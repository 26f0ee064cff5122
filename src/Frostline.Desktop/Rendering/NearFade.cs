using System.Numerics;
using Frostline.Engine;

namespace Frostline.Desktop.Rendering;

/// <summary>
/// Small moving things between the lens and the player — a rival riding just behind, under the
/// chase camera — would fill the view. They fade out as they come close and are not drawn nearer
/// than <see cref="Hidden"/>. The range scales with how far the camera frames the player, so riders
/// beside the player stay whole; the player itself is never faded.
/// </summary>
public readonly struct NearFade
{
    /// <summary>Bounding radius up to which a moving mesh counts as small (rider parts, boards, props).</summary>
    public const float MaxRadius = 2.5f;
    // Without a player in the scene: metres from the camera.
    const float DefaultHidden = 3f, DefaultFull = 6.5f;
    // With one: shares of the player's distance from the camera.
    const float HiddenShare = 0.4f, FullShare = 0.7f;

    public readonly float Hidden;
    public readonly float Full;
    readonly Transform? player;

    public NearFade(float hidden, float full, Transform? player = null)
    {
        Hidden = hidden;
        Full = MathF.Max(full, hidden + 0.01f);
        this.player = player;
    }

    /// <summary>The range for this frame, from the subject the game reports.</summary>
    public static NearFade For(World world, Vector3 cameraPosition)
    {
        var p = world.Platform.GameView.Subject;
        if (p is null) return new NearFade(DefaultHidden, DefaultFull);
        float d = Vector3.Distance(p.Position, cameraPosition);
        return new NearFade(d * HiddenShare, d * FullShare, p);
    }

    /// <summary>How much to draw, 0 to 1, of something at <paramref name="distance"/> from the camera.</summary>
    public float Keep(float distance)
    {
        float t = Math.Clamp((distance - Hidden) / (Full - Hidden), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary><see cref="Keep"/>, except that the player and everything it carries is drawn whole.</summary>
    public float Keep(float distance, Transform t) => distance >= Full || IsPlayer(t) ? 1f : Keep(distance);

    bool IsPlayer(Transform? t)
    {
        if (player is null) return false;
        for (; t is not null; t = t.Parent)
            if (ReferenceEquals(t, player)) return true;
        return false;
    }
}
