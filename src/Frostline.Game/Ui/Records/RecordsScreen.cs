using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>
/// Every track's records, a page at a time: best place, best time, best trial time and its medal,
/// and the date a record was last set. WATCH plays the track's best replay (the best race, or the
/// fastest trial run, by the switch at the top) in the window; DELETE removes that replay. A
/// replay the records point to but which is gone shows "no replay".
/// </summary>
public sealed class RecordsScreen : UIPanel, IEscapeBack
{
    public const int RowsPerPage = 6;
    public const string NoReplay = "no replay";

    public RecordsRow[] rows = [];
    public Label pageText = null!;
    public Label kindText = null!;
    public Button previous = null!, next = null!;

    private int page;

    /// <summary>Which best replay the rows' buttons act on.</summary>
    public RaceMode Kind { get; private set; } = RaceMode.Level;

    public override UI_PANEL GetID() => UI_PANEL.RecordsScreen;

    public static RecordsScreen? Show()
    {
        if (GUIManager.Instance.NewPanel(UI_PANEL.RecordsScreen) is not RecordsScreen screen) return null;
        screen.OnAppear(0f);
        screen.Refresh();
        return screen;
    }

    public int PageCount => TrackPages.Count(TrackList.All.Count, RowsPerPage);

    public void NextPage() { ButtonFeel.Vibrate(); page = Math.Min(page + 1, PageCount - 1); Refresh(); }

    public void PreviousPage() { ButtonFeel.Vibrate(); page = Math.Max(page - 1, 0); Refresh(); }

    public void ToggleKind()
    {
        ButtonFeel.Vibrate();
        Kind = Kind == RaceMode.Trial ? RaceMode.Level : RaceMode.Trial;
        Refresh();
    }

    public void Back()
    {
        ButtonFeel.Vibrate();
        MainScreen.Show();
    }

    public void Refresh()
    {
        var book = RecordsBook.Of(World);
        var store = ReplayStore.For(World);
        store.WaitForSaves();
        kindText.Text = Kind == RaceMode.Trial ? "REPLAYS: FASTEST TRIAL RUN" : "REPLAYS: BEST RACE";
        page = TrackPages.Lay(rows, page, TrackList.All, (row, track) =>
        {
            var r = book.Get(track);
            row.title.Text = $"{track.Number}. {track.Name}";
            row.race.Text = r != null && (r.BestRank > 0 || r.BestSeconds > 0f) ? RecordsText.Line(r).Replace("BEST", "RACE", StringComparison.Ordinal) : "RACE -";
            var medal = TracksText.MedalOf(track, r);
            row.trial.Text = "TRIAL " + (r != null && r.BestTrialSeconds > 0f ? Medals.Clock(r.BestTrialSeconds) + " " + Medals.Name(medal) : "-");
            bool has = File.Exists(store.BestPath(track.Key, Kind));
            string date = r != null && r.Date.Length >= 10 ? r.Date[..10] : "";
            row.date.Text = has ? date : (date.Length > 0 ? date + " · " : "") + NoReplay;
            row.watch.Interactable = has;
            row.delete.Interactable = has;
        });
        TrackPages.ShowPage(page, PageCount, pageText, previous, next);
    }

    public void Watch(int slot)
    {
        ButtonFeel.Vibrate();
        if (TrackPages.At(rows, slot) is not { } track) return;
        string path = ReplayStore.For(World).BestPath(track.Key, Kind);
        if (!File.Exists(path))
        {
            Refresh();
            return;
        }
        ReplayRequests.Ask(path);
    }

    public void Delete(int slot)
    {
        ButtonFeel.Vibrate();
        if (TrackPages.At(rows, slot) is not { } track) return;
        ReplayStore.For(World).Delete(track.Key, Kind);
        Refresh();
    }
}
