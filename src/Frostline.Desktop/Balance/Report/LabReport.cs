/*
 * Turns a finished run into a folder holding a CSV, PNG plots and an HTML page that points to them
 * by relative name. Write is the way in: it writes the rows, clears old per-track plots, has
 * LabPlots draw new ones and leaves the page for last, so the page arrives after the pictures it
 * names. Html builds that page as one string, with figures from LabStats and warnings from
 * LabFlags. The two halves share no state but must agree on picture names and on when pictures
 * exist.
 */
using System.Globalization;
using System.Net;
using System.Text;

namespace Frostline.Desktop.Balance;

/// <summary>
/// Writes a run's report into one folder: report.html (one page, no scripts, nothing fetched;
/// its pictures beside it), races.csv with every race, and the PNG plots. Nothing in it depends on
/// the clock or the machine, so the same seed gives the same files.
/// </summary>
static class LabReport
{
    public const string HtmlName = "report.html";
    public const string CsvName = "races.csv";

    /// <summary>
    /// Bytes and Files cover the files of this call, CSV and page included, not others already in
    /// the folder. A run with races on three tracks gives 10 files: the CSV, the page, five general
    /// plots and three of falls.
    /// </summary>
    public readonly record struct Written(string Html, long Bytes, int Files);

    public static Written Write(string dir, LabRun run)
    {
        Directory.CreateDirectory(dir);
        var files = new List<string>();
        // Records the path before the file exists. The sizes are read at the end, and
        // FileInfo.Length throws for a missing file, so each path handed out here must have been
        // written by then.
        string Put(string name)
        {
            string path = Path.Combine(dir, name);
            files.Add(path);
            return path;
        }

        var csv = new StringBuilder().AppendLine(RaceRow.CsvHeader);
        foreach (var r in run.Rows) csv.AppendLine(r.ToCsv());
        WriteAtomically(Put(CsvName), csv.ToString());

        // Old plots of tracks this run does not hold would otherwise sit beside the new page.
        foreach (var old in Directory.EnumerateFiles(dir, "falls-track-*.png")) File.Delete(old);
        // Html tests the same condition before it names a picture, so the two must change
        // together. Without rows the result is two files: a CSV with just its header, and the
        // page.
        if (run.Rows.Count > 0)
        {
            LabPlots.Difficulty(run, Put("difficulty.png"));
            LabPlots.Causes(run, Put("fall-causes.png"));
            foreach (var t in run.Tracks) LabPlots.Falls(run, t, Put(FallsName(t)));
            LabPlots.Times(run, Put("times.png"));
            LabPlots.Places(run, Put("places.png"));
            LabPlots.Gold(run, Put("gold.png"));
        }
        string html = Put(HtmlName);
        WriteAtomically(html, Html(run, LabFlags.Find(run)));
        return new Written(html, files.Sum(f => new FileInfo(f).Length), files.Count);
    }

    /// <summary>
    /// Track 3 gives falls-track-03.png. The prefix must keep matching the pattern Write deletes
    /// by, or plots of dropped tracks stay behind.
    /// </summary>
    static string FallsName(LabTrack t) => $"falls-track-{t.Number:00}.png";

    /// <summary>
    /// The text goes to a neighbouring temp file that then replaces the target, so a write that
    /// fails halfway leaves the previous file whole. Staying in the same folder lets the move be a
    /// rename.
    /// </summary>
    static void WriteAtomically(string path, string text)
    {
        string temp = path + ".tmp";
        File.WriteAllText(temp, text, new UTF8Encoding(false));
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>
    /// Level names, sources and failure messages are free text; encoding keeps a &lt; or &amp; in
    /// them from being read as markup.
    /// </summary>
    static string H(string s) => WebUtility.HtmlEncode(s);

    static string Html(LabRun run, List<LabFlags.Flag> flags)
    {
        var b = new StringBuilder();
        // Fixes the number format whatever the system locale, so a median time reads 67.0 and not
        // 67,0.
        var inv = CultureInfo.InvariantCulture;
        // This literal is not interpolated, so the CSS braces stand as plain text.
        b.Append("""
            <!DOCTYPE html>
            <html lang="en"><head><meta charset="utf-8"><title>Frostline balance report</title>
            <meta name="viewport" content="width=device-width, initial-scale=1">
            <style>
            body{font:15px/1.45 "DejaVu Sans",Verdana,sans-serif;margin:0;background:#f4f6f8;color:#1d2329}
            main{max-width:1200px;margin:0 auto;padding:16px 20px 40px}
            h1{font-size:24px;margin:6px 0 4px}h2{font-size:19px;margin:26px 0 8px;border-bottom:2px solid #d0d7de;padding-bottom:3px}
            .sum{color:#4a545e;margin:0 0 10px}
            table{border-collapse:collapse;background:#fff;margin:6px 0 10px}
            th,td{border:1px solid #d0d7de;padding:3px 9px;text-align:right}th{background:#e9edf1}
            td.l,th.l{text-align:left}
            img{display:block;max-width:100%;height:auto;background:#fff;border:1px solid #d0d7de;margin:6px 0 12px}
            ul.flags{background:#fff4e6;border:1px solid #ffc078;padding:8px 12px 8px 30px;margin:6px 0}
            ul.flags li{margin:2px 0}.none{color:#2b8a3e}
            .lo{background:#ffe3e3}.hi{background:#d3f9d8}
            small{color:#5c6670}
            </style></head><body><main>

            """);
        int finished = run.Rows.Count(r => r.Outcome == RaceOutcome.Finished);
        b.Append("<h1>Frostline balance report</h1>\n");
        b.Append(inv, $"<p class=\"sum\">{run.Tracks.Count} tracks × {run.Riders.Count} kinds of rider ({string.Join(", ", run.Riders.Select(LabRiders.Name))}) × {run.RacesEach} races, seed {run.Seed}. ");
        b.Append(inv, $"The report holds <b>{run.Rows.Count} of {run.Planned} races</b>; {finished} finished. Each race is a fresh game on its own seed, PLAY pressed on the real button, five rivals; a finish is reaching the finish zone without a revive.</p>\n");
        if (run.JobFailures.Count > 0 || run.Retries > 0)
        {
            b.Append("<ul class=\"flags\">");
            if (run.Retries > 0) b.Append(inv, $"<li>{run.Retries} job(s) ended early and were started again on the races they still owed.</li>");
            foreach (var f in run.JobFailures) b.Append("<li>").Append(H(f)).Append("</li>");
            b.Append("</ul>\n");
        }

        b.Append("<h2>Difficulty</h2>\n");
        if (run.Rows.Count > 0) b.Append("<img src=\"difficulty.png\" alt=\"Finish rate per track and rider\">\n");
        b.Append("<table><tr><th>track</th><th class=\"l\">name</th><th class=\"l\">from</th><th>length</th>");
        foreach (var r in run.Riders) b.Append("<th>").Append(LabRiders.Name(r)).Append(" finishes (95%)</th>");
        b.Append("</tr>");
        foreach (var t in run.Tracks)
        {
            b.Append(inv, $"<tr><td>{t.Number}</td><td class=\"l\">{H(t.Layout.Name)}</td><td class=\"l\">{H(t.Source)}</td><td>{t.Map.Length:0} m</td>");
            foreach (var rider in run.Riders)
            {
                // The interval shows how far a small sample can be relied on: 8 finishes in 10
                // races print as 80% (8/10) 49–94.
                var rate = LabStats.FinishRate(run.Rows.Where(x => x.Track == t.Number && x.Rider == rider));
                // With no races for this pair the shares are NaN, so a dash is printed instead.
                // string.Create carries the invariant culture into the conditional.
                b.Append(rate.Of == 0 ? "<td>–</td>" : string.Create(inv, $"<td>{rate.Percent} ({rate.Hits}/{rate.Of}) <small>{100 * rate.Low:0}–{100 * rate.High:0}</small></td>"));
            }
            b.Append("</tr>");
        }
        b.Append("</table>\n");

        b.Append("<h2>Flags</h2>\n");
        // This sentence spells out what an empty list means, so it has to follow the rules in
        // LabFlags.Find when they change.
        if (flags.Count == 0) b.Append("<p class=\"none\">Nothing flagged: every track is at least as hard as the one before it for every rider, no spot holds more than a fifth of a track's falls, and every ramp lands on the track from every held offset.</p>\n");
        else
        {
            b.Append("<ul class=\"flags\">");
            foreach (var f in flags) b.Append("<li><b>").Append(H(f.Kind)).Append(":</b> ").Append(H(f.Text)).Append("</li>");
            b.Append("</ul>\n");
        }
        if (run.Refused.Count > 0)
        {
            b.Append("<h2>Levels refused</h2>\n<table><tr><th class=\"l\">file</th><th class=\"l\">why the game does not load it</th></tr>");
            foreach (var r in run.Refused) b.Append("<tr><td class=\"l\">").Append(H(r.File)).Append("</td><td class=\"l\">").Append(H(r.Reason)).Append("</td></tr>");
            b.Append("</table>\n");
        }

        if (run.Rows.Count > 0)
        {
            // The 15° and 40 m are typed by hand and match TrackMap.BendDegrees and
            // TrackMap.BendRunOut; change them together.
            b.Append("<h2>Where riders fall, and after what</h2>\n<p>Every fall ends a flight that came down off the track. Falls of every rider are counted where that flight left the track, in 50 m steps, and coloured by how it began: an edge hop within 3 s of a rival's side push; a ramp; an edge hop in or just out of a bend (turning 15° or more, up to 40 m after it); an edge hop on a straight. Shaded: bends; dashed: ramps; dotted: speed pads; triangles: obstacles.</p>\n");
            b.Append("<img src=\"fall-causes.png\" alt=\"Fall causes per track\">\n");
            foreach (var t in run.Tracks) b.Append(inv, $"<img src=\"{FallsName(t)}\" alt=\"Falls on track {t.Number}\">\n");
            b.Append("<h2>Race time and place</h2>\n<img src=\"times.png\" alt=\"Race times\">\n<img src=\"places.png\" alt=\"Finishing places\">\n");
            b.Append("<h2>Gold</h2>\n<img src=\"gold.png\" alt=\"Gold per minute\">\n");
            b.Append("<table><tr><th>track</th>");
            // Three headings per rider, in the order in which the loop below writes its three
            // cells.
            foreach (var r in run.Riders) b.Append("<th>").Append(LabRiders.Name(r)).Append(" gold/min</th><th>median time</th><th>1st place</th>");
            b.Append("</tr>");
            foreach (var t in run.Tracks)
            {
                b.Append(inv, $"<tr><td>{t.Number}</td>");
                foreach (var rider in run.Riders)
                {
                    var rows = run.Rows.Where(x => x.Track == t.Number && x.Rider == rider).ToList();
                    // Quantile expects ascending input, hence Order. Races that did not finish are
                    // left out here, though their gold and minutes still count in GoldPerMinute.
                    var times = rows.Where(x => x.Outcome == RaceOutcome.Finished).Select(x => (double)x.Seconds).Order().ToList();
                    int first = rows.Count(x => x.Outcome == RaceOutcome.Finished && x.Place == 1);
                    // Quantile interpolates between neighbours: times of 61, 64, 70 and 80 s put
                    // the median at index 1.5, which is 67.0 s. Without a finish there is no
                    // median, so a dash stands in.
                    b.Append(inv, $"<td>{LabStats.GoldPerMinute(rows):0}</td><td>{(times.Count == 0 ? "–" : LabStats.Quantile(times, 0.5).ToString("0.0", inv) + " s")}</td><td>{first}</td>");
                }
                b.Append("</tr>");
            }
            b.Append("</table>\n");
        }
        b.Append(inv, $"<p><small>Every race: <a href=\"{CsvName}\">{CsvName}</a>. Made by <code>frostline balance</code>; the same command with the same seed writes the same report.</small></p>\n");
        b.Append("</main></body></html>\n");
        return b.ToString();
    }
}
