/*
 * Turns a recorded race held in memory into the bytes of a replay file. Encode drives the work: it
 * fills a plain buffer with header, frames, events, checkpoints, path and result, in that order,
 * then hashes and compresses the buffer. The fields carry no names or tags, so their order and
 * width are the format, and a change to either needs a new FormatVersion. Frames and path samples
 * are stored relative to earlier ones, so they can only be decoded from the first onward.
 */
using System.IO.Compression;
using System.Text;

namespace Frostline.Game;

/// <summary>
/// The replay file: "FLRP", a format version, then a deflated body that ends with a checksum of
/// itself. Frames are delta-encoded: a flag byte says which of time, scale, pointer, buttons and
/// keys, and pad changed since the frame before, and only those follow.
/// </summary>
public static partial class ReplayCodec
{
    // 2: contacts that begin in one step are told in the colliders' registration order, which
    // changes races, so a race recorded under 1 would not play back as it ended; the header also
    // says what kind of race it was.
    public const ushort FormatVersion = 2;
    public const string Extension = ".flreplay";
    internal static readonly byte[] Magic = "FLRP"u8.ToArray();

    /// <summary>Files larger than this are not read (an hour-long race is well under it).</summary>
    public const int MaxFileBytes = 8 * 1024 * 1024;
    internal const int MaxFrames = 60 * 60 * 240;

    /// <summary>
    /// A "Same" bit means the value is left out of the frame. PointerWhole counts only when
    /// PointerSame is clear, and AdCovered is itself the recorded value. A frame where nothing
    /// changed is the single byte 1 + 2 + 4 + 16 + 32 = 55.
    /// </summary>
    [Flags]
    internal enum FrameFlags : byte
    {
        DeltaSame = 1, ScaleSame = 2, PointerSame = 4, PointerWhole = 8, ButtonsKeysSame = 16, PadSame = 32, AdCovered = 64,
    }

    public static byte[] Encode(Replay replay)
    {
        var body = new MemoryStream();
        // Disposing the writer flushes it, and leaveOpen keeps the buffer usable for ToArray
        // below.
        using (var w = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            WriteHeader(w, replay.Header);
            WriteFrames(w, replay);
            w.Write7BitEncodedInt(replay.Events.Count);
            foreach (var e in replay.Events) { w.Write7BitEncodedInt(e.Frame); w.Write((byte)e.Kind); }
            w.Write7BitEncodedInt(replay.Checkpoints.Count);
            foreach (var c in replay.Checkpoints) w.Write(c);
            WritePath(w, replay.Path);
            var r = replay.Result;
            w.Write(r.Rank); w.Write(r.Seconds); w.Write(r.Gold); w.Write(r.Knocks); w.Write(r.Lost);
        }
        byte[] plain = body.ToArray();
        var file = new MemoryStream();
        file.Write(Magic);
        file.Write(BitConverter.GetBytes(FormatVersion));
        // The deflate stream must be closed before file.ToArray, because closing it writes the
        // last compressed block.
        using (var z = new DeflateStream(file, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            z.Write(plain);
            // The hash covers the uncompressed body and not itself, so it can be checked only
            // after inflating.
            z.Write(BitConverter.GetBytes(Fnv(plain)));
        }
        return file.ToArray();
    }

    private static void WriteHeader(BinaryWriter w, ReplayHeader h)
    {
        w.Write(h.GameVersion); w.Write(h.Level); w.Write(h.LevelName); w.Write(h.LevelHash);
        w.Write(h.CharacterSkin); w.Write(h.HairSkin); w.Write(h.BoardSkin); w.Write(h.SpecialRider);
        w.Write(h.PlayerName); w.Write(h.WorldSeed);
        WriteState(w, h.BuildRandom); WriteState(w, h.RaceRandom);
        var c = h.Clock;
        w.Write(c.GameTime); w.Write(c.UnscaledTime); w.Write(c.Realtime); w.Write(c.FrameCount);
        w.Write(c.TimeScale); w.Write(c.FixedAccumulator);
        w.Write(h.ScreenWidth); w.Write(h.ScreenHeight);
        w.Write((byte)h.Mode);
    }

    /// <summary>
    /// The length goes first, so an empty state takes one zero byte.
    /// </summary>
    private static void WriteState(BinaryWriter w, int[] state)
    {
        w.Write7BitEncodedInt(state.Length);
        foreach (int v in state) w.Write(v);
    }

    /// <summary>
    /// Inputs, Deltas, TimeScales and AdCovered are read by the same index, so each needs an entry
    /// for every frame up to FrameCount.
    /// </summary>
    private static void WriteFrames(BinaryWriter w, Replay r)
    {
        w.Write7BitEncodedInt(r.FrameCount);
        var prev = default(Engine.InputFrame);
        // NaN equals no real delta, so the first frame writes its own; a scale of 1 at the start
        // is left out.
        float prevDelta = float.NaN, prevScale = 1f;
        for (int i = 0; i < r.FrameCount; i++)
        {
            var f = r.Inputs[i];
            float d = r.Deltas[i], s = r.TimeScales[i];
            FrameFlags flags = 0;
            if (d.Equals(prevDelta)) flags |= FrameFlags.DeltaSame;
            if (s.Equals(prevScale)) flags |= FrameFlags.ScaleSame;
            if (f.Pointer.Equals(prev.Pointer)) flags |= FrameFlags.PointerSame;
            else if (IsWhole(f.Pointer.X - prev.Pointer.X) && IsWhole(f.Pointer.Y - prev.Pointer.Y)
                     && IsWhole(f.Pointer.X) && IsWhole(f.Pointer.Y)) flags |= FrameFlags.PointerWhole;
            // Buttons and keys go as one group: a single changed key writes all five fields again.
            if (f.MouseButtons == prev.MouseButtons && f.KeysHeldLo == prev.KeysHeldLo && f.KeysHeldHi == prev.KeysHeldHi
                && f.KeysDownLo == prev.KeysDownLo && f.KeysDownHi == prev.KeysDownHi) flags |= FrameFlags.ButtonsKeysSame;
            if (f.PadConnected == prev.PadConnected && f.PadButtons == prev.PadButtons && f.Axis0.Equals(prev.Axis0)
                && f.Axis1.Equals(prev.Axis1) && f.Axis2.Equals(prev.Axis2) && f.Axis3.Equals(prev.Axis3)) flags |= FrameFlags.PadSame;
            if (r.AdCovered[i]) flags |= FrameFlags.AdCovered;
            w.Write((byte)flags);
            if ((flags & FrameFlags.DeltaSame) == 0) w.Write(d);
            if ((flags & FrameFlags.ScaleSame) == 0) w.Write(s);
            if ((flags & FrameFlags.PointerSame) == 0)
            {
                if ((flags & FrameFlags.PointerWhole) != 0)
                {
                    // Both the position and the step are whole here, so the cast loses nothing. A
                    // move from 10.5 to 12 has a step of 1.5 and is written as raw floats instead.
                    WriteSigned(w, (long)(f.Pointer.X - prev.Pointer.X));
                    WriteSigned(w, (long)(f.Pointer.Y - prev.Pointer.Y));
                }
                else { w.Write(f.Pointer.X); w.Write(f.Pointer.Y); }
            }
            if ((flags & FrameFlags.ButtonsKeysSame) == 0)
            {
                w.Write(f.MouseButtons);
                w.Write(f.KeysHeldLo); w.Write(f.KeysHeldHi); w.Write(f.KeysDownLo); w.Write(f.KeysDownHi);
            }
            if ((flags & FrameFlags.PadSame) == 0)
            {
                w.Write(f.PadConnected); w.Write(f.PadButtons);
                w.Write(f.Axis0); w.Write(f.Axis1); w.Write(f.Axis2); w.Write(f.Axis3);
            }
            prev = f;
            prevDelta = d;
            prevScale = s;
        }
    }

    // Path samples in whole milliseconds, centimetres and thousandths. Each value is written as its
    // change from what the two samples before predict (a rider keeps its speed), mostly one byte.
    private static void WritePath(BinaryWriter w, List<GhostSample> path)
    {
        w.Write7BitEncodedInt(path.Count);
        Span<long> prev = stackalloc long[PathValues];
        Span<long> last = stackalloc long[PathValues];
        Span<long> now = stackalloc long[PathValues];
        foreach (var s in path)
        {
            Quantize(s, now);
            // With 0 as the history, times 100, 110, 120 are written as 100, -90, 0. The
            // prediction uses the rounded integers, not the floats, so rounding errors do not add
            // up along the path.
            for (int i = 0; i < PathValues; i++) WriteSigned(w, now[i] - (2 * last[i] - prev[i]));
            last.CopyTo(prev);
            now.CopyTo(last);
        }
    }

    /// <summary>
    /// Must match the number of slots Quantize fills, since WritePath sizes its buffers by it.
    /// </summary>
    internal const int PathValues = 8;
    internal const double TimeScale = 1000, PositionScale = 100, RotationScale = 1000;

    internal static void Quantize(in GhostSample s, Span<long> q)
    {
        q[0] = Q(s.Time, TimeScale);
        q[1] = Q(s.Position.X, PositionScale); q[2] = Q(s.Position.Y, PositionScale); q[3] = Q(s.Position.Z, PositionScale);
        q[4] = Q(s.Rotation.X, RotationScale); q[5] = Q(s.Rotation.Y, RotationScale); q[6] = Q(s.Rotation.Z, RotationScale); q[7] = Q(s.Rotation.W, RotationScale);
    }

    /// <summary>
    /// Non-finite values become 0. Halves round to the even neighbour: 0.125 at scale 100 is 12.5
    /// and gives 12.
    /// </summary>
    private static long Q(float v, double scale) => float.IsFinite(v) ? (long)Math.Round(v * scale) : 0;

    /// <summary>
    /// Below 1e7 a float holds every integer exactly.
    /// </summary>
    private static bool IsWhole(float v) => float.IsFinite(v) && v == MathF.Round(v) && MathF.Abs(v) < 1e7f;

    /// <summary>
    /// Zigzag order puts the sign in the lowest bit: 0, -1, 1, -2 become 0, 1, 2, 3. Small changes
    /// either way stay short, with -64 to 63 fitting one byte.
    /// </summary>
    private static void WriteSigned(BinaryWriter w, long v) => w.Write7BitEncodedInt64((v << 1) ^ (v >> 63));

    /// <summary>
    /// 32-bit FNV-1a: the xor comes before the multiply, and the product wraps at 32 bits.
    /// </summary>
    internal static uint Fnv(ReadOnlySpan<byte> bytes)
    {
        uint h = 2166136261;
        foreach (byte b in bytes) h = (h ^ b) * 16777619;
        return h;
    }
}
