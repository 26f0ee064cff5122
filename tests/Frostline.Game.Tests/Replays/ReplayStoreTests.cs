/*
 * Exercises the replay store against a real temporary folder, with the bytes of one recorded race
 * as raw material. The tests decode their own Replay objects from those bytes, change the result
 * to make a faster, slower or lost race, save it and read the files back. xUnit makes a new
 * instance for each test, so the folder is fresh each time and Dispose deletes it, while the
 * fixture is shared and its bytes must stay unchanged. Saves on a worker must be waited for before
 * a file is read past the store.
 */
using Frostline.Engine;

namespace Frostline.Game.Tests.Replays;

/// <summary>The replays folder: last, the best per track, and no more than fifty files.</summary>
public class ReplayStoreTests(RecordedRace race) : IClassFixture<RecordedRace>, IDisposable
{
    /// <summary>
    /// Takes a zero-based place among the shipped layouts, so Key(4) is the fifth track; it needs
    /// no running game.
    /// </summary>
    private static string Key(int shipped) => TrackList.Of(Frostline.Game.Content.LevelCatalog.Layouts)[shipped].Key;

    private readonly string folder = Directory.CreateTempSubdirectory("frostline-replay-store-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void SavingPrunesTheOldestRacesToFiftyFilesAndKeepsLastAndTheBests()
    {
        var store = new ReplayStore(folder, new Log());
        var old = DateTime.UtcNow.AddDays(-30);
        for (int i = 0; i < 60; i++)
        {
            // The digits only have to sort: i = 0 gives 20260100T000000000Z and i = 59 gives
            // 20260105T000090000Z, the two names checked below.
            string f = Path.Combine(folder, $"race-2026010{i / 10}T0000{i % 10}0000Z-level-3{ReplayCodec.Extension}");
            File.WriteAllBytes(f, race.Bytes);
            File.SetLastWriteTimeUtc(f, old.AddMinutes(i));
        }
        File.WriteAllBytes(store.BestPath(Key(4)), race.Bytes);
        // This best is a day older than the oldest race file, so pruning by age alone would delete
        // it first.
        File.SetLastWriteTimeUtc(store.BestPath(Key(4)), old.AddDays(-1));
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "not a replay");

        var replay = ReplayCodec.Decode(race.Bytes);
        store.Save(replay);

        var files = Directory.GetFiles(folder, "*" + ReplayCodec.Extension).Select(Path.GetFileName).ToList();
        // Last and the bests count towards the limit too, while notes.txt is neither counted nor
        // deleted.
        Assert.Equal(ReplayStore.MaxFiles, files.Count);
        Assert.Contains(ReplayStore.LastName, files);
        Assert.Contains(Path.GetFileName(store.BestPath(Key(4))), files);
        Assert.Contains(Path.GetFileName(store.BestPath(ReplayStore.TrackOf(replay.Header)!.Key)), files);
        // The oldest went first; the newest old one and the new race stayed.
        Assert.DoesNotContain("race-20260100T000000000Z-level-3" + ReplayCodec.Extension, files);
        Assert.Contains("race-20260105T000090000Z-level-3" + ReplayCodec.Extension, files);
        // Header.Level counts from zero and file names from one. The seeded files all end in
        // level-3, so a single match needs a recorded race on another level.
        Assert.Single(files, f => f!.StartsWith("race-", StringComparison.Ordinal) && f.EndsWith($"-level-{replay.Header.Level + 1}{ReplayCodec.Extension}", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(folder, "notes.txt")));
        Assert.Equal(replay.Result, ReplayCodec.Read(store.LastPath).Result);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyABetterWonRaceReplacesTheBestOfItsTrack(bool onAWorker)
    {
        var store = new ReplayStore(folder, new Log());
        // Saves on a worker are written in the order they were handed over, and a read waits for them.
        void Save(Replay r)
        {
            if (onAWorker) store.SaveInBackground(r);
            else store.Save(r);
        }
        var replay = ReplayCodec.Decode(race.Bytes);
        string track = ReplayStore.TrackOf(replay.Header)!.Key;
        Save(replay);
        Assert.Equal(replay.Result, store.Best(track)!.Result);

        var worse = ReplayCodec.Decode(race.Bytes);
        // More gold must not make up for five more seconds.
        worse.Result = worse.Result with { Seconds = worse.Result.Seconds + 5f, Gold = 999 };
        Save(worse);
        var lost = ReplayCodec.Decode(race.Bytes);
        // One second would be the best time of all, so only the Lost flag can keep this race out.
        lost.Result = lost.Result with { Lost = true, Seconds = 1f };
        Save(lost);
        Assert.Equal(replay.Result, store.Best(track)!.Result);

        var faster = ReplayCodec.Decode(race.Bytes);
        faster.Result = faster.Result with { Seconds = faster.Result.Seconds - 1f };
        Save(faster);
        // Changed after it was handed over: the files hold the race as it was then.
        faster.Result = faster.Result with { Seconds = 1f };
        Assert.Equal(faster.Result with { Seconds = replay.Result.Seconds - 1f }, store.Best(track)!.Result);
        // This reads the file directly, without the store's waiting; the Best call just above has
        // already waited for the worker.
        Assert.Equal(replay.Result.Seconds - 1f, ReplayCodec.Read(store.LastPath).Result.Seconds);
    }

    [Fact]
    public void ABestFromAnOlderFormatIsPassedOverAndTheNextWonRaceTakesItsPlace()
    {
        var log = new Log();
        var store = new ReplayStore(folder, log);
        var replay = ReplayCodec.Decode(race.Bytes);
        string track = ReplayStore.TrackOf(replay.Header)!.Key;
        // The fixture's array is shared with the other tests, so the version is overwritten in a
        // copy: two bytes at offset 4, set to one below the current format.
        byte[] older = (byte[])race.Bytes.Clone();
        BitConverter.GetBytes((ushort)(ReplayCodec.FormatVersion - 1)).CopyTo(older, 4);
        File.WriteAllBytes(store.BestPath(track), older);

        Assert.Null(store.Best(track));
        Assert.True(log.Contains("recorded by an older version of the game"), string.Join("\n", log.Entries));

        // Even a slower race beats a best that no longer plays.
        var slower = ReplayCodec.Decode(race.Bytes);
        slower.Result = slower.Result with { Seconds = slower.Result.Seconds + 30f };
        store.Save(slower);
        Assert.Equal(slower.Result, store.Best(track)!.Result);
    }

    [Fact]
    public void ASaveOnAWorkerThatCannotWriteIsLoggedAndTheNextOneStillLands()
    {
        var log = new Log();
        string inner = Path.Combine(folder, "replays");
        var store = new ReplayStore(inner, log);
        var replay = ReplayCodec.Decode(race.Bytes);
        // A file where the replays folder should be: that write fails, as a full or locked disk would.
        File.WriteAllText(inner, "in the way");
        store.SaveInBackground(replay);
        store.WaitForSaves();
        Assert.True(log.Contains("replay not saved"), string.Join("\n", log.Entries));

        // Nothing here creates the folder afterwards, so the second save has to make it itself, on
        // the same store that has just failed.
        File.Delete(inner);
        store.SaveInBackground(replay);
        Assert.True(FileWork.WaitForAll(TimeSpan.FromSeconds(30)));
        Assert.Equal(replay.Result, ReplayCodec.Read(store.LastPath).Result);
    }
}
