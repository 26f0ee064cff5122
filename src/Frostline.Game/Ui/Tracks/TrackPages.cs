using Frostline.Engine;

namespace Frostline.Game;

/// <summary>A screen row that stands for one track of the list, or none (-1) when hidden.</summary>
public abstract class TrackSlot : Behaviour
{
    public int TrackIndex { get; set; } = -1;
}

/// <summary>The paging both track screens share: the rows of one page over the track list, and the page line under them.</summary>
public static class TrackPages
{
    public static int Count(int tracks, int perPage) => Math.Max(1, (tracks + perPage - 1) / perPage);

    /// <summary>
    /// Shows <paramref name="page"/> (clamped into the list) in <paramref name="rows"/>: each row
    /// past the list is hidden, each other one is filled; returns the page shown.
    /// </summary>
    public static int Lay<TRow>(TRow[] rows, int page, IReadOnlyList<Track> tracks, Action<TRow, Track> fill) where TRow : TrackSlot
    {
        page = Math.Clamp(page, 0, Count(tracks.Count, rows.Length) - 1);
        for (int i = 0; i < rows.Length; i++)
        {
            int index = page * rows.Length + i;
            var row = rows[i];
            bool shown = index < tracks.Count;
            row.SceneObject.SetActive(shown);
            row.TrackIndex = shown ? index : -1;
            if (shown) fill(row, tracks[index]);
        }
        return page;
    }

    public static void ShowPage(int page, int count, Label text, Button previous, Button next)
    {
        text.Text = $"{page + 1} / {count}";
        previous.Interactable = page > 0;
        next.Interactable = page < count - 1;
    }

    /// <summary>The track a row stands for now, or null.</summary>
    public static Track? At(TrackSlot[] rows, int slot)
    {
        if (slot < 0 || slot >= rows.Length || rows[slot].TrackIndex < 0) return null;
        var tracks = TrackList.All;
        return rows[slot].TrackIndex < tracks.Count ? tracks[rows[slot].TrackIndex] : null;
    }
}
