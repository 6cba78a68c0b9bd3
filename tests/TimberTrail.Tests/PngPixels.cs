/*
 * Turns a screenshot into RGBA pixels and measures what share of a box meets a colour test. Load
 * collects the compressed chunks, inflates them and has Unfilter rebuild the rows; the indexer and
 * Fraction then read the finished array. Alpha is stored but not handed out, so tests judge colour
 * alone.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace TimberTrail.Tests;

/// <summary>
/// Reads the game's screenshots (8-bit RGB or RGBA, not interlaced) into pixels, so window tests can check
/// regions of the frame without an image library.
/// </summary>
public sealed class PngPixels
{
    /// <summary>
    /// Pixel (x, y) starts at (y * Width + x) * 4; alpha is 255 when the file has none.
    /// </summary>
    private readonly byte[] _rgba;

    private PngPixels(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    public (byte r, byte g, byte b) this[int x, int y]
    {
        get
        {
            int i = (y * Width + x) * 4;
            return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
        }
    }

    /// <summary>The share of pixels in the box that pass <paramref name="test"/>.</summary>
    public double Fraction(int x0, int y0, int x1, int y1, Func<(byte r, byte g, byte b), bool> test)
    {
        // The right and bottom edges are excluded, so a box from 235 to 295 is 60 pixels wide. An
        // empty box gives 0, which makes a "more than" check fail instead of dividing by zero.
        int hits = 0, all = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++, all++)
                if (test(this[x, y])) hits++;
        return all == 0 ? 0 : hits / (double)all;
    }

    public static PngPixels Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        int pos = 8, width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        while (pos < bytes.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            var data = bytes.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Unfilter assumes one byte a channel and rows in plain order, so other layouts
                // are turned away here.
                if (data[8] != 8 || data[12] != 0) throw new InvalidDataException($"{path}: only 8-bit, non-interlaced PNGs are read here.");
                // The channel count sets both the row length and the distance to the left
                // neighbour in Unfilter.
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"{path}: colour type {data[9]} is not RGB or RGBA.") };
            }
            else if (type == "IDAT") idat.Write(data);
            else if (type == "IEND") break;
            // Moves past the data plus 12 bytes of length, type and checksum, to the start of the
            // next chunk.
            pos += 12 + length;
        }
        // Writing left the position at the end, and the inflater reads from the current position.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        return new PngPixels(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    /// <summary>
    /// Undoes the per-row filters, then widens the rows to four channels. Inflated rows are stride
    /// + 1 bytes long because each begins with its filter number.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        var rows = new byte[height * stride];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            var src = raw.AsSpan(y * (stride + 1) + 1, stride);
            var row = rows.AsSpan(y * stride, stride);
            // The first row has nothing above it, so a row of zeros stands in and the formulas
            // need no special case.
            var up = y > 0 ? rows.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (int i = 0; i < stride; i++)
            {
                // Neighbours lie a whole pixel back, not a byte, so red is predicted from red.
                // Both row and up are views into rows and hold restored values, which is why the
                // order of the loops matters.
                int a = i >= channels ? row[i - channels] : 0, b = up[i], c = i >= channels ? up[i - channels] : 0;
                int predicted = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"PNG filter {filter} is not defined."),
                };
                // The sum wraps at 256, so a stored 255 acts as -1: 255 + 10 gives 9.
                row[i] = (byte)(src[i] + predicted);
            }
        }
        var rgba = new byte[width * height * 4];
        // Works for three or four channels, since only the source step depends on the count.
        for (int p = 0; p < width * height; p++)
        {
            rgba[p * 4] = rows[p * channels];
            rgba[p * 4 + 1] = rows[p * channels + 1];
            rgba[p * 4 + 2] = rows[p * channels + 2];
            rgba[p * 4 + 3] = channels == 4 ? rows[p * channels + 3] : (byte)255;
        }
        return rgba;
    }

    /// <summary>
    /// Returns whichever neighbour is closest to a + b - c. With 100, 40 and 90 the estimate is 50,
    /// at distances 50, 10 and 40, so the result is 40. The tie order a, b, c is part of the format
    /// and must stay.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
