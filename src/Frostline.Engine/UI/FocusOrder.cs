using System.Numerics;

namespace Frostline.Engine;

/// <summary>
/// Where the focus goes, from the controls' screen rectangles alone: reading order (rows top to
/// bottom, each left to right) for Tab, the nearest control on that side for arrows.
/// </summary>
public static class FocusOrder
{
    /// <summary>Indices of <paramref name="rects"/> in reading order (screen y up).</summary>
    public static int[] Reading(IReadOnlyList<Rect> rects)
    {
        var byTop = Enumerable.Range(0, rects.Count).OrderByDescending(i => rects[i].Center.Y).ThenBy(i => rects[i].Center.X).ToArray();
        var row = new int[rects.Count];
        int current = 0;
        float rowY = 0f, rowHalf = 0f;
        for (int k = 0; k < byTop.Length; k++)
        {
            var r = rects[byTop[k]];
            // A control whose centre is within half the row's first control's height shares its row.
            if (k > 0 && rowY - r.Center.Y > rowHalf) current++;
            if (k == 0 || row[byTop[k - 1]] != current) (rowY, rowHalf) = (r.Center.Y, r.Height * 0.5f);
            row[byTop[k]] = current;
        }
        return byTop.OrderBy(i => row[i]).ThenBy(i => rects[i].Center.X).ToArray();
    }

    /// <summary>The index the move lands on from <paramref name="from"/>, or -1 when nothing lies that way.</summary>
    public static int Step(IReadOnlyList<Rect> rects, int from, FocusMove move)
    {
        if (rects.Count == 0) return -1;
        if (from < 0 || from >= rects.Count) return Reading(rects)[0];
        if (move is FocusMove.Next or FocusMove.Previous)
        {
            var order = Reading(rects);
            int at = Array.IndexOf(order, from);
            int n = order.Length;
            return order[((move == FocusMove.Next ? at + 1 : at - 1) % n + n) % n];
        }
        var c = rects[from].Center;
        var axis = move switch
        {
            FocusMove.Up => new Vector2(0f, 1f),
            FocusMove.Down => new Vector2(0f, -1f),
            FocusMove.Left => new Vector2(-1f, 0f),
            _ => new Vector2(1f, 0f),
        };
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < rects.Count; i++)
        {
            if (i == from) continue;
            var d = rects[i].Center - c;
            float along = Vector2.Dot(d, axis);
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * axis.Y - d.Y * axis.X);
            // Far more to the side than ahead is not "that way" at all.
            if (across > along * 2f) continue;
            // Straight ahead beats a nearer control far off to the side.
            float score = along + across * 2f;
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }
}
