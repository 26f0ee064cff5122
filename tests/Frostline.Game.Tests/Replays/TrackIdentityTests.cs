/*
 * Checks that a track's key, not its place in the level list, decides which records and best
 * replays it gets. Most tests launch the game on a SavedGames folder, where a level file, old
 * replays or an old records file must be in place before the launch that reads them. They then
 * look at the track list, the records book, the files on disk and the on-screen record line.
 * Replays are verified through a small wrapper that catches the exit code and both outputs, and
 * the last test works on TrackKey alone.
 */
using Frostline.Engine;
using Frostline.Game.Content;
using Frostline.Game.Tests.Content;
using Frostline.Game.Tests.EndToEnd;

namespace Frostline.Game.Tests.Replays;

/// <summary>
/// Records, best replays and ghosts belong to a track by its key: a player's own level never takes
/// a shipped track's, a replay of one verifies with the data folder that holds it, and files kept
/// the old way (by level number modulo ten) move to their tracks' keys once.
/// </summary>
public class TrackIdentityTests(RecordedRace race) : IClassFixture<RecordedRace>
{
    private static string Level01 => File.ReadAllText(Path.Combine(AssetsRoot.Require(), "levels", "level01.json"));

    // Level 1 with another name and its first ramp further down: level 11 once it is in the folder.
    private static void AddOwnLevel(string dataFolder)
    {
        string folder = Path.Combine(dataFolder, LevelFolder.Name);
        Directory.CreateDirectory(folder);
        // Name and ramps both go into a track's key, so this copy of level 1 cannot share the key
        // of the shipped one.
        File.WriteAllText(Path.Combine(folder, "my-run.json"),
            ContentFileTests.Edit(ContentFileTests.Edit(Level01, "name=\"My Run\""), "ramps[0].at=450"));
    }

    private static void ToLevel(GameRun run, int level)
    {
        // The level counts from zero. Setting it changes nothing on screen until the load event is
        // dispatched, and the half second of frames lets the new track get built.
        run.Data.Level = level;
        EvenGlobalManager.Instance.OnLoadLevel.Dispatch();
        run.Run(0.5f);
    }

    [Fact]
    public void AnOwnLevelKeepsItsOwnRecordsAndBestReplayAndItsReplayVerifiesWithTheFolderThatHoldsIt()
    {
        using var saves = new SavedGames();
        AddOwnLevel(saves.Folder);
        using var run = saves.Launch().ToMainScreen();
        var tracks = TrackList.All;
        // Ten shipped levels and the player's own, which lands last at index 10.
        Assert.Equal(11, tracks.Count);
        var (first, mine) = (tracks[0], tracks[10]);
        Assert.NotEqual(first.Key, mine.Key);
        Assert.StartsWith("my-run-", mine.Key);

        run.PlayAndWin();
        run.CollectAndContinue();
        var store = ReplayStore.For(run.World);
        // The file's bytes and the record's values are copied out now, because the record object
        // itself might change with a later race and then compare equal to itself.
        byte[] firstBest = File.ReadAllBytes(store.BestPath(first.Key));
        var firstRecord = RecordsBook.Current.Get(first)!;
        var (rank, seconds) = (firstRecord.BestRank, firstRecord.BestSeconds);

        // Index 10 modulo ten is 0, the place of shipped level 1, so under the old numbering these
        // two tracks would have shared one record and one best.
        ToLevel(run, 10);
        Assert.Equal(mine, RaceTrack.Built);
        Assert.Equal("NO BEST YET", SceneObject.FindFirst<RecordsLine>()!.label.Text);
        run.PlayAndWin();
        // The lines below read files straight from disk, so the background save has to be finished
        // first.
        store.WaitForSaves();

        Assert.Equal((rank, seconds), (RecordsBook.Current.Get(first)!.BestRank, RecordsBook.Current.Get(first)!.BestSeconds));
        Assert.Equal(firstBest, File.ReadAllBytes(store.BestPath(first.Key)));
        Assert.Equal("My Run", ReplayCodec.Read(store.BestPath(mine.Key)).Header.LevelName);
        Assert.True(RecordsBook.Current.Get(mine)!.BestRank > 0);
        Assert.Empty(Directory.GetFiles(store.Folder, "best-track-*"));

        // Where the data folder holds the level, the race re-simulates; a copy of the file alone has no such level.
        var (ok, okOut, okErr) = Verify(store.LastPath);
        Assert.True(ok == 0, okOut + okErr);
        Assert.StartsWith("replay matches: level 11", okOut);
        // The temp folder has no level folder beside the replay, and the Guid keeps parallel runs
        // from using the same name.
        string alone = Path.Combine(Path.GetTempPath(), "frostline-alone-" + Guid.NewGuid().ToString("N") + ReplayCodec.Extension);
        File.Copy(store.LastPath, alone);
        try
        {
            var (code, _, error) = Verify(alone);
            Assert.Equal(2, code);
            Assert.Contains("level 11 (\"My Run\") no longer exists", error);
            // The same copy verifies with code 0 once the data folder is named, so the failure
            // above came from the missing level and not from the copying.
            Assert.Equal(0, Verify(alone, saves.Folder).Code);
        }
        finally { File.Delete(alone); }
    }

    [Fact]
    public void TheTrackListIsKeptWhileTheLevelListHoldsTheSameLayoutsAndMadeAgainWhenItChanges()
    {
        using var saves = new SavedGames();
        using var run = saves.Launch().ToMainScreen();
        var levels = GameManager.Instance.levelInstance.listLevel;
        var before = TrackList.All;
        Assert.Same(before, TrackList.All);

        var copy = LevelCatalog.Layouts[0] with { Name = "Late Run" };
        // The level list is changed directly and nobody tells TrackList, so it has to notice the
        // difference at its next read.
        levels.Add(LevelBuilder.CreateTemplate(copy));
        var after = TrackList.All;
        Assert.Equal(before.Count + 1, after.Count);
        Assert.Same(copy, after[^1].Layout);

        // Another layout in a place the list already had is a change too.
        levels[^1] = LevelBuilder.CreateTemplate(copy with { Name = "Later Run" });
        Assert.Equal("Later Run", TrackList.All[^1].Layout.Name);
        levels.RemoveAt(levels.Count - 1);
        Assert.Equal(before.Select(t => t.Key), TrackList.All.Select(t => t.Key));
    }

    /// <summary>
    /// Runs the verifier as a command would, with string writers in place of the console, and
    /// returns the exit code with what went to output and error.
    /// </summary>
    private static (int Code, string Out, string Err) Verify(string path, string? dataFolder = null)
    {
        var (o, e) = (new StringWriter(), new StringWriter());
        int code = ReplayVerifier.Run(path, o, e, AssetsRoot.Require(), dataFolder);
        return (code, o.ToString(), e.ToString());
    }

    [Fact]
    public void FilesKeptByLevelNumberMoveToTheirTracksKeysOnceAndRecordsOfVersion1Load()
    {
        using var saves = new SavedGames();
        AddOwnLevel(saves.Folder);
        string replays = Path.Combine(saves.Folder, "replays");
        Directory.CreateDirectory(replays);
        var shipped = TrackList.Of(LevelCatalog.Layouts);
        // Level counts from zero and the old file names from one: 10 modulo ten is 0, which is
        // best-track-1, and 2 is best-track-3.
        byte[] AsRaceOn(int level, string name) => ReplayCodec.Encode(Reencoded(r => r.Header = r.Header with { Level = level, LevelName = name }));
        // best-track-1 was last taken by a race on the player's level 11; best-track-3 is level 3's own.
        File.WriteAllBytes(Path.Combine(replays, "best-track-1.flreplay"), AsRaceOn(10, "My Run"));
        File.WriteAllBytes(Path.Combine(replays, "best-track-3.flreplay"), AsRaceOn(2, shipped[2].Name));
        // Three bytes are no replay, so there is no header to say which track it belongs to; the
        // file must stay where it is, with a log line.
        File.WriteAllBytes(Path.Combine(replays, "best-track-4.flreplay"), [1, 2, 3]);
        File.WriteAllText(Path.Combine(saves.Folder, RecordsBook.FileName),
            """{"Version":1,"Levels":[{"Track":2,"BestRank":2,"BestSeconds":61.5,"MostGold":40}]}""");

        // The move happens during this launch. The block ends the run before the records file is
        // read and the game is launched again on the same folder.
        using (var run = saves.Launch().ToMainScreen())
        {
            var mine = TrackList.All[10];
            var store = ReplayStore.For(run.World);
            Assert.Equal("My Run", ReplayCodec.Read(store.BestPath(mine.Key)).Header.LevelName);
            Assert.Equal(shipped[2].Name, ReplayCodec.Read(store.BestPath(shipped[2].Key)).Header.LevelName);
            Assert.Equal(["best-track-4.flreplay"], Directory.GetFiles(replays, "best-track-*").Select(Path.GetFileName));
            Assert.True(run.World.Log.Contains("old best replay best-track-4.flreplay left as it is"));
            // Level 1 gets no best, since the file with its number held a race on another track:
            // the header decides, not the file name.
            Assert.False(File.Exists(store.BestPath(shipped[0].Key)));
            // The old file's Track 2 counts from zero and is the third level. Its 61.5 seconds
            // come out as 59.5, two less, with the rank unchanged.
            Assert.Equal((2, 59.5f), (RecordsBook.Current.Get(shipped[2])!.BestRank, RecordsBook.Current.Get(shipped[2])!.BestSeconds));
            ToLevel(run, 2);
            Assert.Equal($"BEST 2nd · {RecordsBook.FormatSeconds(59.5f)}", SceneObject.FindFirst<RecordsLine>()!.label.Text);
        }
        Assert.Contains("\"Version\":2", File.ReadAllText(Path.Combine(saves.Folder, RecordsBook.FileName)));
        // A second launch finds the files under their keys and moves nothing, and the records now
        // load from version 2.
        using (var again = saves.Launch().ToMainScreen())
        {
            Assert.False(again.World.Log.Contains("moved to"));
            Assert.Equal(2, RecordsBook.Current.Get(shipped[2])!.BestRank);
        }
    }

    /// <summary>
    /// Decodes a new Replay each time, so a change made for one file reaches neither the next one
    /// nor the shared fixture.
    /// </summary>
    private Replay Reencoded(Action<Replay> change)
    {
        var r = ReplayCodec.Decode(race.Bytes);
        change(r);
        return r;
    }

    [Fact]
    public void AKeyNamesTheTrackByItsNameAndLayoutNotItsMedalTimesOrPlace()
    {
        var one = LevelCatalog.Layouts[0];
        Assert.True(TrackKey.IsWellFormed(TrackKey.Of(one)));
        // Medal times can be retuned without players losing their records, while a new name or a
        // single changed ramp makes another track.
        Assert.Equal(TrackKey.Of(one), TrackKey.Of(one with { Medals = new MedalTimes(1, 2, 3) }));
        Assert.NotEqual(TrackKey.Of(one), TrackKey.Of(one with { Name = "First Tracks 2" }));
        Assert.NotEqual(TrackKey.Of(one), TrackKey.Of(one with { Ramps = [.. one.Ramps.Select(r => r with { JumpSpeed = r.JumpSpeed + 1 })] }));
        Assert.Equal(LevelCatalog.Layouts.Length, LevelCatalog.Layouts.Select(TrackKey.Of).Distinct().Count());
        // A name without one usable character falls back to "track", so the key still has a
        // readable first part.
        Assert.Equal("track-", TrackKey.Of(one with { Name = "???" })[..6]);
        // Keys end up in file names through BestPath. Refused here are an empty key, one that
        // climbs out of the folder, one with too few digits, one with a capital and one with no
        // name part.
        foreach (string bad in new[] { "", "../x-0123456789abcdef", "x-0123", "X-0123456789abcdef", "-0123456789abcdef" })
            Assert.False(TrackKey.IsWellFormed(bad), bad);
    }
}
