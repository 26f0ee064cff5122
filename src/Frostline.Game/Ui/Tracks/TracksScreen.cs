using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>
/// The track select from the main screen: the shipped tracks and the player's own levels in
/// order, a page at a time, each with its drawing, best place and time, best trial time and
/// medal. A shipped track opens once the progression has reached it; the player's own are
/// always open. TRIAL races it alone against the clock, RACE against the rivals as practice.
/// </summary>
public sealed class TracksScreen : UIPanel, IEscapeBack
{
    public const int RowsPerPage = 5;

    public TrackRow[] rows = [];
    public Label pageText = null!;
    public Button previous = null!, next = null!;

    private int page;

    public override UI_PANEL GetID() => UI_PANEL.TracksScreen;

    public static TracksScreen? Show()
    {
        if (GUIManager.Instance.NewPanel(UI_PANEL.TracksScreen) is not TracksScreen screen) return null;
        screen.OnAppear();
        return screen;
    }

    public void OnAppear()
    {
        base.OnAppear(0f);
        Refresh();
    }

    /// <summary>A shipped track opens once the player's progression has reached its level; the player's own are always open.</summary>
    public static bool IsOpen(Track track, int level) => !track.Shipped || Math.Max(level, 0) >= track.Index || TrackLaunch.Launched == track.Index;

    public int Page => page;

    public int PageCount => TrackPages.Count(TrackList.All.Count, RowsPerPage);

    public void NextPage() { ButtonFeel.Vibrate(); Turn(1); }

    public void PreviousPage() { ButtonFeel.Vibrate(); Turn(-1); }

    private void Turn(int by)
    {
        page = Math.Clamp(page + by, 0, PageCount - 1);
        Refresh();
    }

    /// <summary>Shows the page that holds a track (for the command line and tests).</summary>
    public void ShowTrack(int index)
    {
        page = Math.Clamp(index / RowsPerPage, 0, PageCount - 1);
        Refresh();
    }

    public void Back()
    {
        ButtonFeel.Vibrate();
        MainScreen.Show();
    }

    public void Refresh()
    {
        int level = GameManager.Instance.Data.Level;
        var book = RecordsBook.Of(World);
        page = TrackPages.Lay(rows, page, TrackList.All, (row, track) =>
        {
            bool open = IsOpen(track, level);
            row.map.Sprite = TrackMap.Of(track.Layout);
            row.map.Color = open ? Color.White : new Color(1f, 1f, 1f, 0.35f);
            row.title.Text = $"{track.Number}. {track.Name}" + (track.Shipped ? "" : "  (yours)");
            var r = book.Get(track);
            row.info.Text = open ? TracksText.Bests(r) : $"LOCKED: reach level {track.Number}";
            var medal = TracksText.MedalOf(track, r);
            // A medal is earned in a time trial: nothing to say before one was ridden.
            row.medal.Text = open && r != null && r.BestTrialSeconds > 0f ? Medals.Name(medal) : "";
            row.medal.Color = TracksText.MedalColor(medal);
            row.trial.Interactable = open;
            row.race.Interactable = open;
            row.background.Color = open ? Palette.Row : new Color(0.8f, 0.84f, 0.9f);
        });
        TrackPages.ShowPage(page, PageCount, pageText, previous, next);
        FocusFirstOpen();
    }

    private void FocusFirstOpen()
    {
        var focus = FocusManager.Of(World);
        foreach (var row in rows)
            if (row.SceneObject.ActiveSelf && row.trial.Interactable)
            {
                focus.Focus(row.trial);
                return;
            }
    }

    public void Trial(int slot) => Race(slot, RaceMode.Trial);

    public void Practice(int slot) => Race(slot, RaceMode.Practice);

    private void Race(int slot, RaceMode mode)
    {
        ButtonFeel.Vibrate();
        if (TrackPages.At(rows, slot) is not { } track || !IsOpen(track, GameManager.Instance.Data.Level)) return;
        TrackRaces.Start(track.Index, mode);
    }
}
