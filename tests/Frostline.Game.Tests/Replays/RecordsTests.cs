/*
 * Checks the book of best results per track, first through RecordsBook alone and then through a
 * whole game with its screens. The book loads its file when constructed, so a restart is imitated
 * by making a second book on the same path. Loading repairs what it can: single bad values are
 * cleared, duplicate entries merged and bad keys dropped, while a file that cannot be read at all
 * is moved aside and kept. Entries are found by track key, and levels that share a track share one
 * entry.
 */
using Frostline.Engine;
using Frostline.Game.Tests.EndToEnd;

namespace Frostline.Game.Tests.Replays;

/// <summary>records.json: what a won race sets, what the screens show, and how a bad file is treated.</summary>
public class RecordsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("frostline-records-").FullName;
    private string FilePath => Path.Combine(folder, RecordsBook.FileName);
    private static Track Shipped(int i) => TrackList.Of(Frostline.Game.Content.LevelCatalog.Layouts)[i];

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABetterRaceBeatsEachRecordOnItsOwnAndTheBookSurvivesARestart(bool onAWorker)
    {
        var log = new Log();
        // Written on a worker, in order: the restart below reads the file only once they are done.
        var book = new RecordsBook(FilePath, log) { WritesOnWorker = onAWorker };
        // In an empty book rank, time and gold are all new bests, and an old rank of 0 means there
        // was none.
        var first = book.Add(Shipped(2), new ReplayResult(3, 50f, 80, 1, false));
        Assert.True(first is { Rank: true, Time: true, Gold: true, OldRank: 0 });
        var second = book.Add(Shipped(2), new ReplayResult(1, 55f, 60, 0, false));
        // Each flag is followed by the value it was compared with: rank 1 beats 3, but 55 s does
        // not beat 50 s and 60 gold does not beat 80.
        Assert.Equal(new RecordImprovement(Shipped(2).Key, true, 3, false, 50f, false, 80), second);
        Assert.Equal("NEW BEST: 1st (was 3rd)", RecordsText.Beaten(second, new ReplayResult(1, 55f, 60, 0, false)));
        Assert.False(book.Add(Shipped(2), new ReplayResult(2, 60f, 10, 0, false)).Any);

        var again = new RecordsBook(FilePath, log).Get(Shipped(2))!;
        // The stored bests come from two races: the rank from the second, the time and gold from
        // the first.
        Assert.Equal((1, 50f, 80), (again.BestRank, again.BestSeconds, again.MostGold));
        Assert.Equal("BEST 1st · 50.0 s", RecordsText.Line(again));
        Assert.Equal("NO BEST YET", RecordsText.Line(null));
    }

    /// <summary>
    /// Each text fails as a whole, by its syntax, its version or its shape, so there is no single
    /// entry to rescue from it.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "not json", "{\"Version\":1,\"Levels\":[" },
        { "not text", "\u00ff\u00fe\u0000garbage" },
        { "wrong version", "{\"Version\":9,\"Levels\":[]}" },
        { "version 0", "{\"Version\":0,\"Levels\":[]}" },
        { "levels not a list", "{\"Version\":1,\"Levels\":7}" },
        { "empty", "" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void AnUnreadableFileIsMovedAsideAndTheGameStartsWithNoRecords(string why, string content)
    {
        File.WriteAllText(FilePath, content);
        var book = new RecordsBook(FilePath, new Log());
        // Get gives null for a track without a record, which is also what the rest of the game
        // sees after a bad file.
        Assert.Null(book.Get(Shipped(0)));
        Assert.False(File.Exists(FilePath), why);
        var aside = Assert.Single(Directory.GetFiles(folder, RecordsBook.FileName + ".corrupt-*"));
        // The player's old content must survive unchanged under the new name, and the Add below
        // must be able to create a fresh file in its place.
        Assert.Equal(content, File.ReadAllText(aside));
        book.Add(Shipped(0), new ReplayResult(2, 40f, 30, 0, false));
        Assert.Equal(2, new RecordsBook(FilePath, new Log()).Get(Shipped(0))!.BestRank);
    }

    // A version 1 file named the shipped tracks by their place and timed a win to the board, 2 s after
    // the line; it loads under their keys, with the times taken to the line, and is written again as version 2.
    [Fact]
    public void FieldsOutOfRangeAreForgottenOneByOneAndDuplicatesKeepTheBest()
    {
        File.WriteAllText(FilePath, """
            {"Version":1,"Levels":[
              {"Track":0,"BestRank":-4,"BestSeconds":41.5,"MostGold":70},
              {"Track":1,"BestRank":2,"BestSeconds":-3,"MostGold":999999999},
              {"Track":-1,"BestRank":1,"BestSeconds":10,"MostGold":5},
              {"Track":0,"BestRank":3,"BestSeconds":45,"MostGold":90}]}
            """);
        var book = new RecordsBook(FilePath, new Log());
        var l0 = book.Get(Shipped(0))!;
        // Two entries for track 0 merge field by field. Rank -4 is dropped, leaving 3; the times
        // become 39.5 and 43 after taking off 2 s, and the lower stays; of 70 and 90 gold the
        // higher stays.
        Assert.Equal((3, 39.5f, 90), (l0.BestRank, l0.BestSeconds, l0.MostGold));
        var l1 = book.Get(Shipped(1))!;
        // Zero stands for no value: the negative time and the oversized gold are cleared, while
        // the good rank 2 in the same entry is kept.
        Assert.Equal((2, 0f, 0), (l1.BestRank, l1.BestSeconds, l1.MostGold));
        // The entry with track -1 names no track, so it is dropped.
        Assert.Equal(2, book.Entries.Count);
        Assert.Empty(Directory.GetFiles(folder, "*.corrupt-*"));
        // Nothing has been added to this book, so loading alone must have rewritten the file in
        // the current version.
        var stored = JsonRecord.Deserialize<RecordsFileRecord>(File.ReadAllText(FilePath));
        Assert.Equal(RecordsFileRecord.CurrentVersion, stored.Version);
        Assert.Equal([Shipped(0).Key, Shipped(1).Key], stored.Levels.Select(l => l.Key));
        Assert.Equal(3, new RecordsBook(FilePath, new Log()).Get(Shipped(0))!.BestRank);
    }

    [Fact]
    public void AnEntryOfATrackTheGameDoesNotHaveIsKeptButNotShownAndABadKeyIsDropped()
    {
        // With two dollar signs only double braces interpolate, so the single braces of the JSON
        // can stand as they are.
        File.WriteAllText(FilePath, $$"""
            {"Version":2,"Levels":[
              {"Key":"gone-track-0123456789abcdef","Track":12,"BestRank":1,"BestSeconds":30,"MostGold":5,"BestTrialSeconds":29,"Date":"2026-12-30T10:00:00Z"},
              {"Key":"../../etc/passwd","Track":0,"BestRank":1},
              {"Key":"{{Shipped(3).Key}}","Track":3,"BestRank":4,"BestTrialSeconds":-2,"Date":"yesterday"}]}
            """);
        var book = new RecordsBook(FilePath, new Log());
        // The unknown but well-formed key is kept and the one shaped like a path is dropped, which
        // leaves two of three.
        Assert.Equal(2, book.Entries.Count);
        var three = book.Get(Shipped(3))!;
        Assert.Equal((4, 0f, ""), (three.BestRank, three.BestTrialSeconds, three.Date));
        // The kept entry says Track 12, yet level 12 does not find it, because that number is not
        // what a lookup goes by.
        Assert.Null(book.ForLevel(12));
        book.Add(Shipped(3), new ReplayResult(2, 40f, 0, 0, false));
        var again = new RecordsBook(FilePath, new Log());
        // Add rewrites the whole file, so this shows that an entry the game cannot show is still
        // carried through a save.
        Assert.Equal(29f, again.Get("gone-track-0123456789abcdef")!.BestTrialSeconds);
        // The unreadable date was cleared on loading; Add stamps a new one in UTC, to the second.
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\dZ$", again.Get(Shipped(3))!.Date);
    }

    [Fact]
    public void AWonRaceShowsNewBestOnTheWinScreenAndTheMainScreenShowsTheNextLevelsBest()
    {
        using var run = new GameRun(seed: 5).ToMainScreen();
        var line = SceneObject.FindFirst<RecordsLine>()!;
        Assert.Equal("NO BEST YET", line.label.Text);
        run.PlayAndWin();
        var newBest = SceneObject.FindFirst<NewBestLine>()!;
        var r = RecordsBook.Current.ForLevel(0)!;
        Assert.StartsWith("NEW BEST: " + RankText.Ordinal(r.BestRank), newBest.label.Text);
        Assert.Equal(WinScreen.Instance!.gold, r.MostGold); // the gold the board offers, bonus included
        Assert.Contains($"{r.MostGold} gold", newBest.label.Text);
        Assert.True(File.Exists(Path.Combine(run.DataFolder, RecordsBook.FileName)));
        // Records live in their own file and must not leak into the main save; the empty string
        // covers a save that does not exist yet.
        Assert.DoesNotContain("records", run.StoredText(Database.Key) ?? "");
        // The next level's track has no best yet; level 1's is kept for level 11, on the same track.
        run.Press("CollectButton");
        run.Press("ContinueButton");
        run.CloseAdIfShown();
        run.WaitForScreen<MainScreen>();
        run.Run(0.5f);
        Assert.Equal("NO BEST YET", line.label.Text);
        run.Data.Level = 10;
        // No level load is dispatched here: the line follows the level number by itself as frames
        // run.
        run.Run(0.1f);
        Assert.Equal(RecordsText.Line(r), line.label.Text);
    }
}
