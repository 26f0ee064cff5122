using Frostline.Engine;

namespace Frostline.Game;

// With a track chosen on the command line the bot races it again and again: from the track select,
// RETRY after a time trial, and back to the track select after a practice race.
public sealed partial class AutoplayDriver
{
    private bool TrackStep(object? screen)
    {
        if (options.Track is not int track) return false;
        switch (screen)
        {
            case MainScreen when TrackLaunch.Launched == null:
                return true; // the launch starts the first race itself
            case MainScreen when !doneRacing && RaceTrack.Chosen == null:
                TryPress("TracksButton");
                return true;
            case TracksScreen select:
                if (doneRacing) TryPress("TracksBack");
                else PressRow(select, track);
                return true;
            case TrialResultScreen:
                TryPress(doneRacing ? "MenuButton" : "RetryButton");
                return true;
        }
        return false;
    }

    private void PressRow(TracksScreen select, int track)
    {
        int page = track / TracksScreen.RowsPerPage;
        if (page != select.Page)
        {
            TryPress(page > select.Page ? "TracksNext" : "TracksPrevious");
            return;
        }
        var row = select.rows.FirstOrDefault(r => r.TrackIndex == track);
        if (row != null) TryPress(options.TrackMode == RaceMode.Trial ? row.trial : row.race);
    }

    // A race on a chosen track names it; a time trial is timed to the finish line and earns its medal.
    private RaceResult OnTrack(RaceResult r)
    {
        if (RaceTrack.BuiltMode == RaceMode.Level || RaceTrack.Built is not { } track) return r;
        r = r with { Track = track, Mode = RaceTrack.BuiltMode };
        if (r.Mode != RaceMode.Trial || !r.Won) return r;
        float seconds = RaceRecording.Of(World).CrossedSeconds ?? r.Seconds;
        return r with { Seconds = seconds, Medal = Medals.Of(seconds, Medals.For(track.Layout)), Gold = 0 };
    }
}
