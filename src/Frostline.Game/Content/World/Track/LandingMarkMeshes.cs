using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// The landing mark: a ring with an arrow pointing the way of travel, bright on the groomed snow;
/// its warning twin is red with a cross, for a landing off the track.
/// </summary>
public static class LandingMarkMeshes
{
    public const float Radius = 3.4f;

    private static readonly Lazy<Mesh> safe = new(() => Build("LandingMark", Color.FromHex("#18B4FF"), Color.FromHex("#FFFFFF"), false));
    private static readonly Lazy<Mesh> warning = new(() => Build("LandingMarkWarning", Color.FromHex("#FF2B3A"), Color.FromHex("#FFE14D"), true));

    public static Mesh Safe => safe.Value;
    public static Mesh Warning => warning.Value;

    private static Mesh Build(string name, Color ring, Color inner, bool cross)
    {
        var b = new MeshBuilder();
        const int sides = 16;
        float r0 = Radius * 0.72f, r1 = Radius;
        for (int i = 0; i < sides; i++)
        {
            float a0 = i * MathF.Tau / sides, a1 = (i + 1) * MathF.Tau / sides;
            var d0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1));
            b.Quad(d0 * r0, d0 * r1, d1 * r1, d1 * r0, ring, Vector3.UnitY);
        }
        var up = Vector3.UnitY * 0.01f;
        float k = Radius / 1.5f;
        if (cross)
        {
            Bar(b, 45f, inner, up, k);
            Bar(b, -45f, inner, up, k);
        }
        else
        {
            // An arrow along +Z, the way the rider travels.
            b.Triangle(new Vector3(0, 0, 0.85f) * k + up, new Vector3(0.45f, 0, 0.2f) * k + up, new Vector3(-0.45f, 0, 0.2f) * k + up, inner, Vector3.UnitY);
            b.Quad(new Vector3(-0.16f, 0, 0.2f) * k + up, new Vector3(0.16f, 0, 0.2f) * k + up, new Vector3(0.16f, 0, -0.6f) * k + up, new Vector3(-0.16f, 0, -0.6f) * k + up, inner, Vector3.UnitY);
        }
        return b.ToMesh(name);
    }

    private static void Bar(MeshBuilder b, float degrees, Color c, Vector3 up, float k)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
        Vector3 P(float x, float z) => Vector3.Transform(new Vector3(x, 0, z) * k, turn) + up;
        b.Quad(P(-0.14f, 0.8f), P(0.14f, 0.8f), P(0.14f, -0.8f), P(-0.14f, -0.8f), c, Vector3.UnitY);
    }
}
