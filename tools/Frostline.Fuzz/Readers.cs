/*
 * Fuzzes three readers with damaged input for a given number of seconds each. Every sample builds
 * a sound record, settings file or replay, damages its encoded form, reads it back and throws when
 * a rule is broken, which fails the run. The outcome goes into shared counters, which the main
 * program zeroes before each target and prints after it.
 */
using CsCheck;
using Frostline.Engine;
using Frostline.Game;
using Frostline.Game.Tests.Core;

namespace Frostline.Fuzz;

/// <summary>
/// The readers that take what is left of a damaged file: the field-by-field reading of the
/// record, the settings file read as far as it goes, and the replay decoder.
/// </summary>
internal static class Readers
{
    /// <summary>
    /// Two sampling threads update these, hence the interlocked increments. The meaning shifts with
    /// the target: for replays, Partial is a changed byte that still decoded to the same race, and
    /// Whole is a drawn byte equal to the one already there.
    /// </summary>
    public static long Tried, Refused, Partial, Whole;

    /// <summary>Whatever the text, the salvage answers; what it reads repairs to a sound record; sound text reads as it is.</summary>
    public static void Salvage(int seconds) =>
        Gen.Select(RecordGen.Sound, Mutation.Some).Sample((record, edits) =>
        {
            Interlocked.Increment(ref Tried);
            string sound = JsonRecord.Serialize(record.Data);
            var clean = RecordSalvage.Read(sound);
            // The undamaged text is the baseline: nothing lost, nothing reread, and the same text
            // when serialized again.
            if (clean.Lost.Count + clean.Reread.Count != 0 || JsonRecord.Serialize(clean.Data!) != sound)
                throw new Exception("a sound record was not read as it is: " + sound);
            string text = sound;
            foreach (var edit in edits) text = edit(text);
            var read = RecordSalvage.Read(text);
            if (read.Data is null) { Interlocked.Increment(ref Refused); return; }
            // Only lost fields make a read partial; one with reread fields alone still counts as
            // whole.
            Interlocked.Increment(ref read.Lost.Count > 0 ? ref Partial : ref Whole);
            RecordRepair.Repair(read.Data, record.Catalog);
            if (!Soundness.Holds(read.Data, record.Catalog, out string why)) throw new Exception($"not sound after salvage and repair ({why}): {text}");
        }, time: seconds, threads: 2);

    /// <summary>A damaged settings file opens without throwing, its copy set aside is the file as it was, and what it kept saves and reads back whole.</summary>
    public static void Settings(int seconds)
    {
        string root = Directory.CreateTempSubdirectory("frostline-fuzz-settings-").FullName;
        try
        {
            Gen.Select(RecordGen.Sound, Mutation.Some, Gen.Int[0, 1000]).Sample((record, edits, coins) =>
            {
                Interlocked.Increment(ref Tried);
                // Both threads work under the same root, so each sample gets a folder of its own.
                string folder = Path.Combine(root, Guid.NewGuid().ToString("N"));
                Directory.CreateDirectory(folder);
                string path = Path.Combine(folder, "settings.json");
                var seed = new SettingsStore(path, new Log());
                seed.SetString(Database.Key, JsonRecord.Serialize(record.Data));
                seed.SetInt("coins", coins);
                seed.SetFloat("rate", coins / 7f);
                if (!seed.Save()) throw new Exception("the seed file was not written");
                string text = File.ReadAllText(path);
                foreach (var edit in edits) text = edit(text);
                // Half a surrogate pair is written as the replacement character, as any editor would.
                byte[] bytes = System.Text.Encoding.UTF8.GetBytes(text);
                // These exact bytes are kept to compare with the copy set aside.
                File.WriteAllBytes(path, bytes);

                var store = new SettingsStore(path, new Log());
                // No load problems counts as whole; problems with, say, two keys left as partial;
                // problems with no key left as refused.
                Interlocked.Increment(ref store.LoadProblems.Count == 0 ? ref Whole : ref store.Count > 0 ? ref Partial : ref Refused);
                if (store.LoadProblems.Count > 0 && store.SetAsidePath is { } aside && !File.ReadAllBytes(aside).AsSpan().SequenceEqual(bytes))
                    throw new Exception("the copy set aside is not the file as it was: " + text);
                if (!store.Save()) throw new Exception("a store opened on a damaged file could not save: " + text);
                var again = new SettingsStore(path, new Log());
                // Damage may already have removed a key. It then gives the same default from both
                // stores and passes, while a key lost only by the save changes the count.
                if (again.LoadProblems.Count > 0 || again.Count != store.Count
                    || again.GetString(Database.Key, "-") != store.GetString(Database.Key, "-") || again.GetInt("coins", -1) != store.GetInt("coins", -1))
                    throw new Exception("the saved file does not read back as it was kept: " + text);
                // Keeps a long run from piling up folders. A failing sample never gets here, and
                // its folder goes with the root in the finally block.
                Directory.Delete(folder, true);
            }, time: seconds, threads: 2);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    /// <summary>
    /// Everything random inside comes from the drawn seed, so the same three drawn values rebuild
    /// the same replay.
    /// </summary>
    private static readonly Gen<Replay> SmallReplay = Gen.Select(Gen.Int[1, 400], Gen.Int, Gen.Float[0f, 1f], (frames, seed, steer) =>
    {
        var r = new Random(seed);
        var replay = new Replay
        {
            Header = new ReplayHeader
            {
                GameVersion = "0.1.0", Level = r.Next(0, 20), LevelName = "Fuzz", LevelHash = (ulong)r.NextInt64(),
                PlayerName = "Kai", WorldSeed = seed, ScreenWidth = 540, ScreenHeight = 960,
                BuildRandom = Enumerable.Range(0, SubtractiveRandom.StateLength).Select(_ => r.Next()).ToArray(),
                RaceRandom = Enumerable.Range(0, SubtractiveRandom.StateLength).Select(_ => r.Next()).ToArray(),
            },
            Result = new ReplayResult(r.Next(1, 7), frames / 60f, r.Next(0, 400), r.Next(0, 5), r.Next(2) == 0),
        };
        // Each frame adds one entry to all four lists, keeping their lengths equal. Checkpoints
        // are sparser: one at frame 0, then one per interval.
        for (int i = 0; i < frames; i++)
        {
            // The pointer sweeps right over 97 frames and jumps back; at full steer x runs from
            // 270 to 366, inside the 540 width. The button is down for the first 30 of every 50
            // frames.
            replay.Inputs.Add(new InputFrame { Pointer = new System.Numerics.Vector2(270 + steer * (i % 97), 700), MouseButtons = (byte)(i % 50 < 30 ? 1 : 0) });
            replay.Deltas.Add(1f / 60f);
            replay.TimeScales.Add(1f);
            replay.AdCovered.Add(false);
            if (i % Replay.CheckpointInterval == 0) replay.Checkpoints.Add((uint)r.Next());
        }
        return replay;
    });

    /// <summary>A damaged replay is refused with its own exception, never another; one cut short never decodes.</summary>
    public static void Replays(int seconds) =>
        Gen.Select(SmallReplay, Gen.Int[1, 64], Gen.Double[0, 1], Gen.Byte).Sample((replay, cut, at, value) =>
        {
            Interlocked.Increment(ref Tried);
            byte[] file = ReplayCodec.Encode(replay);
            // The intact file must decode first, or a refusal below would prove nothing.
            ReplayCodec.Decode(file);
            // The cut is capped at the file length, so a file shorter than the cut becomes empty
            // instead of giving a negative range.
            if (Decodes(file[..^Math.Min(cut, file.Length)])) throw new Exception($"a replay with its last {cut} bytes cut decoded");
            byte[] flipped = (byte[])file.Clone();
            // Scales the drawn fraction to an index: with 101 bytes, 0.5 gives 50 and 1 gives 100,
            // the last byte.
            int p = (int)(at * (flipped.Length - 1));
            // The drawn value can match the byte in place; nothing is damaged then, so there is no
            // refusal to expect.
            if (flipped[p] == value) { Interlocked.Increment(ref Whole); return; }
            flipped[p] = value;
            if (!Decodes(flipped)) { Interlocked.Increment(ref Refused); return; }
            // Only bits the unpacker never reads may change without the checksum noticing.
            if (!ReplayCodec.Encode(ReplayCodec.Decode(flipped)).AsSpan().SequenceEqual(file)) throw new Exception($"byte {p} changed to {value} decoded to another race");
            Interlocked.Increment(ref Partial);
        }, time: seconds, threads: 2);

    /// <summary>
    /// Only the format exception counts as a refusal. Any other type passes through and fails the
    /// sample, which is how the rule of no other exception is enforced.
    /// </summary>
    private static bool Decodes(byte[] bytes)
    {
        try
        {
            ReplayCodec.Decode(bytes);
            return true;
        }
        catch (ReplayFormatException)
        {
            return false;
        }
    }
}
