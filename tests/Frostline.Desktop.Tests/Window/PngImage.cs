/*
 * Turns the bytes of a PNG file into RGBA pixels that tests look up by column and row. Decode
 * takes the size from ReadSize, rejects formats it can't handle, joins the compressed chunks and
 * inflates them as one stream. Unfilter then rebuilds the rows from top to bottom, because a row
 * may depend on the one above it, and widens RGB to four channels.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Frostline.Desktop.Tests.Window;

/// <summary>Just enough of a PNG reader for screenshots: 8-bit RGB or RGBA, not interlaced.</summary>
sealed class PngImage
{
    static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public int Width { get; }
    public int Height { get; }
    readonly byte[] rgba;

    PngImage(int w, int h, byte[] pixels)
    {
        Width = w;
        Height = h;
        rgba = pixels;
    }

    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            // Rows lie end to end, four bytes a pixel: at width 540, pixel (2, 1) starts at (540 +
            // 2) * 4 = 2168. Keep x below Width, as a larger x lands in the next row.
            int i = (y * Width + x) * 4;
            return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
        }
    }

    /// <summary>Width and height from the header alone.</summary>
    public static (int Width, int Height) ReadSize(byte[] file)
    {
        // 24 bytes reach just past the height field, and testing the length first keeps the slices
        // in range.
        if (file.Length < 24 || !file.AsSpan(0, 8).SequenceEqual(Signature) || !file.AsSpan(12, 4).SequenceEqual("IHDR"u8))
            throw new InvalidDataException("not a PNG");
        return (BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(20)));
    }

    public static PngImage Decode(byte[] file)
    {
        var (w, h) = ReadSize(file);
        byte depth = file[24], colorType = file[25], interlace = file[28];
        if (depth != 8 || colorType is not (2 or 6) || interlace != 0)
            throw new InvalidDataException($"unsupported PNG: depth {depth}, colour type {colorType}, interlace {interlace}");
        int channels = colorType == 6 ? 4 : 3;

        using var idat = new MemoryStream();
        for (int at = 8; at + 8 <= file.Length;)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = file.AsSpan(at + 4, 4);
            // One zlib stream may be cut across several IDAT chunks at any byte, so they are
            // joined before inflating.
            if (type.SequenceEqual("IDAT"u8)) idat.Write(file, at + 8, len);
            if (type.SequenceEqual("IEND"u8)) break;
            // 12 covers the length, type and checksum fields around the data: a 13-byte IHDR at 8
            // puts the next chunk at 33.
            at += 12 + len;
        }
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        return new PngImage(w, h, Unfilter(raw.ToArray(), w, h, channels));
    }

    static byte[] Unfilter(byte[] data, int w, int h, int bpp)
    {
        int stride = w * bpp;
        // Each row carries one filter byte before its pixels, so a 2-pixel RGB row takes 7 bytes.
        if (data.Length < (stride + 1) * h) throw new InvalidDataException("PNG data too short");
        var cur = new byte[stride];
        // Starts as zeros, which is what the first row must see as the row above it.
        var prev = new byte[stride];
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            int f = data[y * (stride + 1)];
            Array.Copy(data, y * (stride + 1) + 1, cur, 0, stride);
            for (int i = 0; i < stride; i++)
            {
                int a = i >= bpp ? cur[i - bpp] : 0, b = prev[i], c = i >= bpp ? prev[i - bpp] : 0;
                // The switch binds to f alone, and the cast wraps the sum modulo 256: 250 + 10 is
                // stored as 4.
                cur[i] = (byte)(cur[i] + f switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"bad PNG filter {f}"),
                });
            }
            for (int x = 0; x < w; x++)
            {
                int o = (y * w + x) * 4;
                rgba[o] = cur[x * bpp];
                rgba[o + 1] = cur[x * bpp + 1];
                rgba[o + 2] = cur[x * bpp + 2];
                rgba[o + 3] = bpp == 4 ? cur[x * bpp + 3] : (byte)255;
            }
            (cur, prev) = (prev, cur);
        }
        return rgba;
    }

    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Ties go to a, then b, so the comparison order matters. With a = 10, b = 20, c = 12, p is
        // 18, the distances are 8, 2 and 6, and b is returned.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
