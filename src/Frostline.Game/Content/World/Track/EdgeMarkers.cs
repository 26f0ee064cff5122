using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// Poles along both edges of a track every <see cref="Spacing"/> metres, on the berm just past
/// the riding surface. While the player's rider runs near an edge, the poles just ahead on that
/// side light up and a short vibration pulse marks the moment it comes close; the fall rule
/// itself is the rider's, this only shows it.
/// </summary>
public sealed class EdgeMarkers : Behaviour
{
    public const float Spacing = 7f;

    /// <summary>Name of the object holding the poles, beside the chapter's scenery.</summary>
    public const string HolderName = "EdgeMarkers";

    /// <summary>Where the poles stand across the track, from the centre line.</summary>
    public const float Across = 5f;

    /// <summary>An offset past this (of the 3.9 that drops the rider off) lights the near edge.</summary>
    public const float WarnOffset = 3.1f;

    /// <summary>Poles lit ahead of the rider, and one behind.</summary>
    public const int LitAhead = 6;

    public MeshRenderer[] left = [];
    public MeshRenderer[] right = [];
    public Mesh pole = null!;
    public Mesh lit = null!;
    public float length;

    private int litSide;
    private int litFrom = -1;
    private Player? player;

    /// <summary>-1 while the left edge is lit, 1 for the right, 0 when neither is.</summary>
    public int LitSide => litSide;

    public static EdgeMarkers Build(SceneObject holder, Spline spline, int chapter)
    {
        var markers = holder.AddComponent<EdgeMarkers>();
        markers.pole = EdgeMarkerMeshes.Pole(chapter);
        markers.lit = EdgeMarkerMeshes.Lit;
        markers.length = (float)spline.Length;
        int n = Math.Max(1, (int)(markers.length / Spacing));
        markers.left = new MeshRenderer[n];
        markers.right = new MeshRenderer[n];
        for (int i = 0; i < n; i++)
        {
            var s = spline.Evaluate((i + 0.5f) * Spacing / markers.length);
            var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(s.Forward.X, s.Forward.Z));
            markers.left[i] = Pole(holder, s, -Across, yaw, markers.pole);
            markers.right[i] = Pole(holder, s, Across, yaw, markers.pole);
        }
        return markers;
    }

    private static MeshRenderer Pole(SceneObject holder, in SplineSample s, float across, Quaternion yaw, Mesh mesh)
    {
        var o = new SceneObject("EdgePole");
        o.Transform.SetParent(holder.Transform, true);
        // On the berm: the snow there is a little above the riding surface, which is 1 under the spline.
        o.Transform.SetPositionAndRotation(s.OffsetPosition(across, 0f) - Vector3.UnitY * (TrackProfile.SurfaceDrop - 0.25f), yaw);
        return LevelBuilder.Draw(o, mesh, LevelMaterials.Plain, 260f, shared: true);
    }

    protected override void LateUpdate()
    {
        if (player == null || player.IsDestroyed) player = SceneObject.FindWithTag("Player")?.GetComponent<Player>();
        int side = 0, from = -1;
        if (player != null && player.follow && player.gamePlayController != null
            && player.gamePlayController.currentState == STATE.PLAY_STATE && player.Spline != null
            && Math.Abs(player.Spline.Length - length) < 0.5)
        {
            float x = player.Motion.Offset.X;
            if (MathF.Abs(x) > WarnOffset) side = x < 0 ? -1 : 1;
            from = (int)((float)player.Result.Percent * length / Spacing) - 1;
        }
        if (side != 0 && litSide != side) RaceLookup.Vibrate(30);
        if (side == litSide && from == litFrom) return;
        Paint(litSide, litFrom, pole);
        litSide = side;
        litFrom = from;
        Paint(side, from, lit);
    }

    private void Paint(int side, int from, Mesh mesh)
    {
        if (side == 0 || from < -1) return;
        var row = side < 0 ? left : right;
        for (int i = Math.Max(0, from); i <= from + LitAhead && i < row.Length; i++)
            if (row[i] != null) row[i].Mesh = mesh;
    }
}
