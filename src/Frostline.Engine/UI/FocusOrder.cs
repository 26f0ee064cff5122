namespace Frostline.Engine;

/// <summary>
/// Where the focus goes, from the controls' screen rectangles alone: reading order (rows top to
/// bottom, each left to right) for Tab; for arrows the nearest control across in the next row up or
/// down, or the next one along the row.
/// </summary>
public static class FocusOrder
{
    /// <summary>Indices of <paramref name="rects"/> in reading order (screen y up).</summary>
    public static int[] Reading(IReadOnlyList<Rect> rects)
    {
        var row = Rows(rects);
        return Enumerable.Range(0, rects.Count).OrderBy(i => row[i]).ThenBy(i => rects[i].Center.X).ToArray();
    }

    /// <summary>Each control's row, 0 at the top.</summary>
    public static int[] Rows(IReadOnlyList<Rect> rects)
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
        return row;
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
        // Up and down go one row at a time, to the nearest control across, so no row is ever
        // stepped over (a row of small buttons between wide ones, say); left and right stay in the row.
        var rows = Rows(rects);
        bool vertical = move is FocusMove.Up or FocusMove.Down;
        int target = rows[from] + (move == FocusMove.Down ? 1 : move == FocusMove.Up ? -1 : 0);
        float side = move == FocusMove.Left ? -1f : 1f;
        int best = -1;
        float nearest = float.MaxValue;
        for (int i = 0; i < rects.Count; i++)
        {
            if (i == from || rows[i] != target) continue;
            float dx = rects[i].Center.X - c.X;
            if (!vertical && dx * side <= 1f) continue;
            float d = MathF.Abs(dx);
            if (d < nearest)
            {
                nearest = d;
                best = i;
            }
        }
        return best;
    }
}
