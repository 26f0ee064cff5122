/*
 * Turns the bytes of a stored replay back into a Replay and refuses anything it can't fully
 * account for. Read loads the file under a size limit and hands it to Decode, which checks the
 * signature and version, unpacks the rest, checks the checksum, and only then parses. Parsing runs
 * through one BinaryReader in a fixed order: header, frames, events, checkpoints, path, result.
 * Each helper takes up where the last one stopped, so the order of reads is the format, and moving
 * one shifts everything after it.
 */
using System.IO.Compression;
using System.Numerics;
using System.Text;
using Frostline.Engine;

namespace Frostline.Game;

// Reading a replay file; every way it can be wrong ends in one ReplayFormatException.
public static partial class ReplayCodec
{
    /// <summary>Reads a replay file, or throws <see cref="ReplayFormatException"/> naming what is wrong.</summary>
    public static Replay Read(string path)
    {
        string name = Path.GetFileName(path);
        // A replay is a few KB: a huge file is refused unread, and a FIFO or a folder is never opened.
        try { return Decode(SafeFile.ReadAllBytes(path, (int)MaxFileBytes)); }
        catch (FileNotFoundException) { throw new ReplayFormatException($"{name} does not exist"); }
        catch (FileTooLargeException) { throw new ReplayFormatException($"{name} is too large to be a replay (over {MaxFileBytes} bytes)"); }
        catch (NotAFileException e) { throw new ReplayFormatException($"{name} is {e.Kind.Describe()}, not a replay file"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        { throw new ReplayFormatException($"cannot read {name}: {e.Message}"); }
    }

    /// <summary>
    /// Layout: 4 signature bytes, a 2-byte version, then deflated data from byte 6 on. The checks
    /// go from cheap to costly, and each one makes the next possible; the version is settled before
    /// anything is unpacked.
    /// </summary>
    public static Replay Decode(byte[] file)
    {
        if (file.Length < 6 || !file.AsSpan(0, 4).SequenceEqual(Magic))
            throw new ReplayFormatException("not a Frostline replay (no replay header)");
        ushort version = BitConverter.ToUInt16(file, 4);
        if (version > FormatVersion)
            throw new ReplayFormatException($"replay format {version} is newer than this game reads (format {FormatVersion}); update the game");
        if (version < FormatVersion)
            throw new ReplayFormatException($"replay was recorded by an older version of the game (format {version}; this game plays format {FormatVersion})");
        byte[] plain;
        try { plain = Inflate(file.AsSpan(6), 0x00); }
        catch (InvalidDataException) { throw new ReplayFormatException("replay is damaged (its data does not unpack)"); }
        if (!EndsWhereItsDataEnds(file.AsSpan(6), plain)) throw new ReplayFormatException("replay is truncated (the file ends before its data does)");
        // Keeps the slice below from getting a negative length. The last 4 unpacked bytes are the
        // checksum of all those before them.
        if (plain.Length < 4) throw new ReplayFormatException("replay is truncated");
        var body = plain.AsSpan(0, plain.Length - 4);
        if (Fnv(body) != BitConverter.ToUInt32(plain, plain.Length - 4))
            throw new ReplayFormatException("replay is truncated or has been altered (checksum does not match)");
        try
        {
            using var r = new BinaryReader(new MemoryStream(body.ToArray()), Encoding.UTF8);
            var replay = new Replay { Header = ReadHeader(r, version) };
            ReadFrames(r, replay);
            int events = Count(r, MaxFrames);
            for (int i = 0; i < events; i++)
            {
                // Must follow ReadFrames, since the limit is the number of frames just read. The
                // limit itself is allowed: the recorder stamps a revive with the index of the next
                // input, so with 100 frames read, 0 to 100 are valid.
                int frame = Count(r, replay.FrameCount);
                var kind = (ReplayEventKind)r.ReadByte();
                if (kind != ReplayEventKind.Revive) throw new ReplayFormatException($"replay has an unknown event kind {(int)kind}");
                replay.Events.Add(new ReplayEvent(frame, kind));
            }
            int checkpoints = Count(r, MaxFrames / Replay.CheckpointInterval + 1);
            for (int i = 0; i < checkpoints; i++) replay.Checkpoints.Add(r.ReadUInt32());
            ReadPath(r, replay.Path);
            replay.Result = new ReplayResult(r.ReadInt32(), r.ReadSingle(), r.ReadInt32(), r.ReadInt32(), r.ReadBoolean());
            // Leftover bytes mean that the reads and the data disagree on the layout, even though
            // every value so far looked fine.
            if (r.BaseStream.Position != r.BaseStream.Length) throw new ReplayFormatException("replay has data after its end");
            return replay;
        }
        catch (Exception e) when (e is EndOfStreamException or FormatException or IOException)
        {
            throw new ReplayFormatException("replay is truncated or malformed");
        }
    }

    // The unpacker stops by itself at the end of complete data and reads nothing after it, but on data
    // cut short it simply runs out. So the file is complete when what follows it cannot change what it
    // unpacks to: with zero bits and with one bits after it, the output is the same.
    private static bool EndsWhereItsDataEnds(ReadOnlySpan<byte> packed, byte[] plain)
    {
        // Data cut short runs on into the filler, so ones in place of zeros give other output or
        // do not unpack at all. Both count as cut.
        try { return Inflate(packed, 0xFF).AsSpan().SequenceEqual(plain); }
        catch (InvalidDataException) { return false; }
    }

    private const int Padding = 8;

    /// <summary>
    /// Unpacks with a few filler bytes appended, so that data cut short meets known bits instead of
    /// the end of the stream. Decode keeps the result of the zero fill; the one fill serves only
    /// for the comparison.
    /// </summary>
    private static byte[] Inflate(ReadOnlySpan<byte> packed, byte fill)
    {
        var input = new byte[packed.Length + Padding];
        packed.CopyTo(input);
        input.AsSpan(packed.Length).Fill(fill);
        using var z = new DeflateStream(new MemoryStream(input), CompressionMode.Decompress);
        var output = new MemoryStream();
        var buffer = new byte[16384];
        int n;
        while ((n = z.Read(buffer)) > 0)
        {
            output.Write(buffer, 0, n);
            // Tested after each chunk of at most 16384 bytes, so a small file that would unpack to
            // a huge one is stopped at most one chunk past the limit.
            if (output.Length > 4L * MaxFileBytes) throw new ReplayFormatException("replay unpacks to more than any race needs");
        }
        return output.ToArray();
    }

    private static ReplayHeader ReadHeader(BinaryReader r, ushort version)
    {
        // Initializers run in the order written, so the order of these members, and of the
        // ClockState arguments, is the byte order in the file.
        var h = new ReplayHeader
        {
            GameVersion = r.ReadString(), Level = r.ReadInt32(), LevelName = r.ReadString(), LevelHash = r.ReadUInt64(),
            CharacterSkin = r.ReadInt32(), HairSkin = r.ReadInt32(), BoardSkin = r.ReadInt32(), SpecialRider = r.ReadBoolean(),
            PlayerName = r.ReadString(), WorldSeed = r.ReadInt32(), BuildRandom = ReadState(r), RaceRandom = ReadState(r),
            Clock = new ClockState(r.ReadDouble(), r.ReadDouble(), r.ReadDouble(), r.ReadInt64(), r.ReadSingle(), r.ReadDouble()),
            ScreenWidth = r.ReadInt32(), ScreenHeight = r.ReadInt32(),
        };
        // Format 1 knew only the races of the player's levels.
        if (version >= 2)
        {
            byte mode = r.ReadByte();
            if (mode > (byte)RaceMode.Trial) throw new ReplayFormatException($"replay has an unknown kind of race {mode}");
            h = h with { Mode = (RaceMode)mode };
        }
        if (h.Level < 0) throw new ReplayFormatException($"replay names an impossible level {h.Level}");
        if (h.ScreenWidth is < 1 or > 100_000 || h.ScreenHeight is < 1 or > 100_000)
            throw new ReplayFormatException("replay has an impossible screen size");
        var c = h.Clock;
        if (!double.IsFinite(c.GameTime) || !double.IsFinite(c.Realtime) || !double.IsFinite(c.UnscaledTime)
            || !double.IsFinite(c.FixedAccumulator) || !float.IsFinite(c.TimeScale) || c.FrameCount < 0)
            throw new ReplayFormatException("replay has an impossible start time");
        return h;
    }

    private static int[] ReadState(BinaryReader r)
    {
        int n = r.Read7BitEncodedInt();
        // The length must match exactly, and is checked before the array is allocated.
        if (n != SubtractiveRandom.StateLength) throw new ReplayFormatException("replay has no usable random state");
        var state = new int[n];
        for (int i = 0; i < n; i++) state[i] = r.ReadInt32();
        return state;
    }

    /// <summary>
    /// Each frame is a flag byte followed by only the values that changed; the rest carry over from
    /// the frame before through f, delta and scale. The four lists grow together, so one index
    /// means the same frame in each.
    /// </summary>
    private static void ReadFrames(BinaryReader r, Replay replay)
    {
        int n = Count(r, MaxFrames);
        var f = default(InputFrame);
        // NaN makes a first frame that claims an unchanged delta fail the finite check below, as
        // there is no earlier delta to repeat. The scale does have a starting value, 1.
        float delta = float.NaN, scale = 1f;
        for (int i = 0; i < n; i++)
        {
            var flags = (FrameFlags)r.ReadByte();
            if ((byte)flags >= 128) throw new ReplayFormatException($"replay frame {i} is malformed");
            if ((flags & FrameFlags.DeltaSame) == 0) delta = r.ReadSingle();
            if ((flags & FrameFlags.ScaleSame) == 0) scale = r.ReadSingle();
            if (!float.IsFinite(delta) || delta < 0f || delta > 10f || !float.IsFinite(scale) || scale < 0f || scale > 100f)
                throw new ReplayFormatException($"replay frame {i} has an impossible frame time");
            if ((flags & FrameFlags.PointerSame) == 0)
            {
                // Either a whole-number step from the last pointer position or two plain floats.
                // From (100, 50), steps of 3 and -2 give (103, 48).
                f.Pointer = (flags & FrameFlags.PointerWhole) != 0
                    ? f.Pointer + new Vector2(ReadSigned(r), ReadSigned(r))
                    : new Vector2(r.ReadSingle(), r.ReadSingle());
            }
            if ((flags & FrameFlags.ButtonsKeysSame) == 0)
            {
                f.MouseButtons = r.ReadByte();
                f.KeysHeldLo = r.ReadUInt64(); f.KeysHeldHi = r.ReadUInt64(); f.KeysDownLo = r.ReadUInt64(); f.KeysDownHi = r.ReadUInt64();
            }
            if ((flags & FrameFlags.PadSame) == 0)
            {
                f.PadConnected = r.ReadBoolean(); f.PadButtons = r.ReadUInt16();
                f.Axis0 = r.ReadSingle(); f.Axis1 = r.ReadSingle(); f.Axis2 = r.ReadSingle(); f.Axis3 = r.ReadSingle();
            }
            if (!Plausible(f)) throw new ReplayFormatException($"replay frame {i} has impossible input");
            replay.Inputs.Add(f);
            replay.Deltas.Add(delta);
            replay.TimeScales.Add(scale);
            replay.AdCovered.Add((flags & FrameFlags.AdCovered) != 0);
        }
    }

    private static bool Plausible(in InputFrame f) =>
        float.IsFinite(f.Pointer.X) && float.IsFinite(f.Pointer.Y) && MathF.Abs(f.Pointer.X) < 1e6f && MathF.Abs(f.Pointer.Y) < 1e6f
        && f.MouseButtons < 8 && Axis(f.Axis0) && Axis(f.Axis1) && Axis(f.Axis2) && Axis(f.Axis3);

    /// <summary>
    /// NaN fails too, since it compares false with both bounds.
    /// </summary>
    private static bool Axis(float v) => v is >= -1f and <= 1f;

    private static void ReadPath(BinaryReader r, List<GhostSample> path)
    {
        int n = Count(r, MaxFrames);
        Span<long> prev = stackalloc long[PathValues];
        Span<long> last = stackalloc long[PathValues];
        Span<long> q = stackalloc long[PathValues];
        for (int i = 0; i < n; i++)
        {
            // Each value is stored as its distance from a straight-line guess through the two
            // samples before it, so steady motion leaves small numbers. After 10 and 20 the guess
            // is 30, and a stored 1 gives 31.
            for (int k = 0; k < PathValues; k++) q[k] = 2 * last[k] - prev[k] + ReadSigned(r);
            // This copy has to come first; the other way round, prev would receive the new sample
            // and the next guess would lose its slope.
            last.CopyTo(prev);
            q.CopyTo(last);
            float rs = (float)RotationScale, ps = (float)PositionScale;
            var rotation = new Quaternion(q[4] / rs, q[5] / rs, q[6] / rs, q[7] / rs);
            // Slot 0 is time, 1 to 3 position, 4 to 7 rotation. Rounding to whole steps leaves the
            // rotation slightly off unit length, so it is normalized; one close to zero has no
            // direction to normalize and becomes the identity.
            path.Add(new GhostSample((float)(q[0] / TimeScale), new Vector3(q[1] / ps, q[2] / ps, q[3] / ps),
                rotation.LengthSquared() > 1e-6f ? Quaternion.Normalize(rotation) : Quaternion.Identity));
        }
    }

    /// <summary>
    /// Bounds a count before any loop trusts it, so a bad number can't drive a long read or grow a
    /// list without limit. Zero and max both pass.
    /// </summary>
    private static int Count(BinaryReader r, int max)
    {
        int n = r.Read7BitEncodedInt();
        if (n < 0 || n > max) throw new ReplayFormatException($"replay has an impossible count {n}");
        return n;
    }

    /// <summary>
    /// The lowest bit carries the sign, which keeps small negative numbers short: 0, 1, 2, 3 stand
    /// for 0, -1, 1, -2. For 3, the shift gives 1, and 1 ^ -1 is -2.
    /// </summary>
    private static long ReadSigned(BinaryReader r)
    {
        ulong v = (ulong)r.Read7BitEncodedInt64();
        return (long)(v >> 1) ^ -(long)(v & 1);
    }
}
