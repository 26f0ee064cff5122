/*
 * Runs a 64-bit FNV-1a hash over a level's object tree, parent before children. Add mixes in an
 * object's name, its local position, rotation and scale, and the points of its Spline if it has
 * one, then recurses. The running value h is passed by ref throughout, so the order of objects and
 * fields matters.
 */
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// A hash of a level as built, before anything places itself: every object's name, place and
/// components, and the track's points. A replay of a level whose content changed is refused.
/// </summary>
public static class LevelHash
{
    public static ulong Of(SceneObject level)
    {
        ulong h = 14695981039346656037;
        Add(ref h, level.Transform);
        return h;
    }

    private static void Add(ref ulong h, Transform t)
    {
        Text(ref h, t.SceneObject.Name);
        var p = t.LocalPosition;
        var r = t.LocalRotation;
        var s = t.LocalScale;
        Num(ref h, p.X); Num(ref h, p.Y); Num(ref h, p.Z);
        Num(ref h, r.X); Num(ref h, r.Y); Num(ref h, r.Z); Num(ref h, r.W);
        Num(ref h, s.X); Num(ref h, s.Y); Num(ref h, s.Z);
        var spline = t.SceneObject.GetComponent<Spline>();
        if (spline != null)
        {
            Num(ref h, spline.Closed ? 1f : 0f);
            for (int i = 0; i < spline.PointCount; i++)
            {
                var q = spline.GetPoint(i).Position;
                Num(ref h, q.X); Num(ref h, q.Y); Num(ref h, q.Z);
                Num(ref h, spline.GetPoint(i).Roll);
            }
        }
        foreach (var child in t.Children) Add(ref h, child);
    }

    private static void Text(ref ulong h, string s)
    {
        foreach (char c in s) Byte(ref h, (byte)c, (byte)(c >> 8));
        // A zero pair ends the name, so its last characters cannot run into the numbers that
        // follow.
        Byte(ref h, 0, 0);
    }

    private static void Num(ref ulong h, float v)
    {
        // Negative zero equals 0f, so both hash as the same bits.
        int bits = BitConverter.SingleToInt32Bits(v == 0f ? 0f : v);
        Byte(ref h, (byte)bits, (byte)(bits >> 8));
        Byte(ref h, (byte)(bits >> 16), (byte)(bits >> 24));
    }

    private static void Byte(ref ulong h, byte a, byte b)
    {
        h = (h ^ a) * 1099511628211;
        h = (h ^ b) * 1099511628211;
    }
}
