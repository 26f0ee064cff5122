using System.Globalization;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>
/// The end of a time trial: the time, the split against the best run before it, the medal and the
/// medal times; or the fall. RETRY starts the same trial at once (no ad), TRACKS and MENU leave it.
/// </summary>
public sealed class TrialResultScreen : UIPanel, IEscapeBack
{
    public const string FellText = "FELL OFF";

    public Label trackName = null!;
    public Label time = null!;
    public Label split = null!;
    public Label medal = null!;
    public Label medalTimes = null!;
    public Button retry = null!;

    public override UI_PANEL GetID() => UI_PANEL.TrialResultScreen;

    /// <summary>What the screen last showed, for the command line and tests.</summary>
    public Medal Medal { get; private set; }

    public static TrialResultScreen? ShowFinished(Track? track, float seconds, float bestBefore)
    {
        if (Open() is not { } s) return null;
        s.Fill(track, seconds, bestBefore, fell: false);
        return s;
    }

    public static TrialResultScreen? ShowFell(Track? track)
    {
        if (Open() is not { } s) return null;
        s.Fill(track, 0f, 0f, fell: true);
        return s;
    }

    private static TrialResultScreen? Open()
    {
        if (GUIManager.Instance.NewPanel(UI_PANEL.TrialResultScreen) is not TrialResultScreen s) return null;
        s.OnAppear(0f);
        FocusManager.Of(s.World).Focus(s.retry);
        return s;
    }

    private void Fill(Track? track, float seconds, float bestBefore, bool fell)
    {
        trackName.Text = track != null ? $"{track.Number}. {track.Name}" : "";
        var times = track != null ? Medals.For(track.Layout) : default;
        medalTimes.Text = track != null
            ? $"GOLD {Medals.Clock(times.Gold)} · SILVER {Medals.Clock(times.Silver)} · BRONZE {Medals.Clock(times.Bronze)}"
            : "";
        if (fell)
        {
            Medal = Medal.None;
            time.Text = FellText;
            split.Text = "The run ends with a fall.";
            medal.Text = "";
            return;
        }
        Medal = track != null ? Medals.Of(seconds, times) : Medal.None;
        time.Text = Medals.Clock(seconds);
        split.Text = Split(seconds, bestBefore);
        medal.Text = Medals.Name(Medal);
        medal.Color = TracksText.MedalColor(Medal) == Palette.Ink ? Palette.Snow : TracksText.MedalColor(Medal);
    }

    /// <summary>"-0.52 s · NEW BEST", "+1.10 s against your best", or "FIRST RUN" when there was no best.</summary>
    public static string Split(float seconds, float bestBefore)
    {
        if (bestBefore <= 0f) return "FIRST RUN · NEW BEST";
        float d = seconds - bestBefore;
        string s = (d < 0f ? "-" : "+") + MathF.Abs(d).ToString("0.00", CultureInfo.InvariantCulture) + " s";
        return d < 0f ? s + " · NEW BEST" : s + " against your best";
    }

    public void Retry()
    {
        ButtonFeel.Vibrate();
        TrackRaces.Restart();
    }

    public void Tracks()
    {
        ButtonFeel.Vibrate();
        TrackRaces.ToTracks();
    }

    public void Menu()
    {
        ButtonFeel.Vibrate();
        TrackRaces.ToMenu();
    }

    public void Back() => Tracks();
}
