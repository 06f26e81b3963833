/*
 * Turns the bytes of a PNG file into plain pixel bytes and counts the colours in them. Read checks
 * the signature, walks the chunks, takes the layout from IHDR and gathers IDAT data until IEND,
 * then hands it all to Decode. Decode inflates the data and undoes the row filters, which needs
 * the rows done top to bottom and left to right. The result does not change afterwards unless a
 * caller writes into the Pixels array.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace CargoRoad.Desktop.Tests.Smoke;

/// <summary>A just-enough PNG reader for screenshots: 8-bit grey, RGB or RGBA, not interlaced.</summary>
public sealed class PngImage
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        Channels = channels;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public int Channels { get; }

    /// <summary>Unfiltered rows, Channels bytes per pixel.</summary>
    public byte[] Pixels { get; }

    /// <summary>
    /// Packs the channels with the first one highest, so RGB 10, 20, 30 gives 0x0A141E. Keep x
    /// below Width: a larger x lands in a later row.
    /// </summary>
    public uint PixelAt(int x, int y)
    {
        var i = (y * Width + x) * Channels;
        uint value = 0;
        for (var c = 0; c < Channels; c++) value = (value << 8) | Pixels[i + c];
        return value;
    }

    /// <summary>
    /// The count stops once it reaches the limit, so a caller who only needs "more than one" need
    /// not scan the whole picture.
    /// </summary>
    public int DistinctColours(int limit = int.MaxValue)
    {
        var seen = new HashSet<uint>();
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                seen.Add(PixelAt(x, y));
                if (seen.Count >= limit) return seen.Count;
            }
        }
        return seen.Count;
    }

    public static PngImage Read(byte[] file)
    {
        if (file.Length < Signature.Length || !file.AsSpan(0, Signature.Length).SequenceEqual(Signature))
            throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        var at = Signature.Length;
        while (at + 8 <= file.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    var depth = data[8];
                    var colourType = data[9];
                    var interlace = data[12];
                    // Colour type 4 is grey with alpha, hence two channels. Palette images (type
                    // 3) fall to 0 and are refused below.
                    channels = colourType switch { 0 => 1, 2 => 3, 6 => 4, 4 => 2, _ => 0 };
                    if (depth != 8 || channels == 0 || interlace != 0)
                        throw new InvalidDataException($"unsupported PNG: depth {depth}, colour type {colourType}, interlace {interlace}");
                    break;
                case "IDAT":
                    // One zlib stream may be split over several IDAT chunks, so the parts are
                    // joined before inflating.
                    idat.Write(data);
                    break;
                case "IEND":
                    return Decode(width, height, channels, idat.ToArray());
            }
            // Besides its data, a chunk has 4 bytes of length, 4 of type and 4 of CRC. Chunk types
            // not named above are skipped here.
            at += 12 + length;
        }
        throw new InvalidDataException("PNG without an end chunk");
    }

    private static PngImage Decode(int width, int height, int channels, byte[] compressed)
    {
        using var zlib = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        var bytes = raw.ToArray();
        var stride = width * channels;
        // Each row has one filter byte before its pixels: 2x3 RGB has a stride of 6 and needs 3 *
        // 7 = 21 bytes.
        if (bytes.Length != height * (stride + 1)) throw new InvalidDataException($"PNG data is {bytes.Length} bytes, expected {height * (stride + 1)}");
        var pixels = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            var filter = bytes[y * (stride + 1)];
            var src = bytes.AsSpan(y * (stride + 1) + 1, stride);
            var row = pixels.AsSpan(y * stride, stride);
            // The first row has nothing above it, and the filters count that as zeros.
            var up = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (var i = 0; i < stride; i++)
            {
                // The neighbours come from the unfiltered output, not from src, because the
                // filters predict from real pixel values.
                int a = i >= channels ? row[i - channels] : 0;
                int b = up[i];
                int c = i >= channels ? up[i - channels] : 0;
                // The casts wrap modulo 256 on purpose: 245 + 11 is 256, which comes back as 0.
                row[i] = filter switch
                {
                    0 => src[i],
                    1 => (byte)(src[i] + a),
                    2 => (byte)(src[i] + b),
                    3 => (byte)(src[i] + (a + b) / 2),
                    4 => (byte)(src[i] + Paeth(a, b, c)),
                    _ => throw new InvalidDataException($"unknown PNG filter {filter}"),
                };
            }
        }
        return new PngImage(width, height, channels, pixels);
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        // Ties go to a, then b, then c, and the encoder must use the same order. With a = 11, b =
        // 200, c = 10, p is 201 and the distances are 190, 1 and 191, so b wins.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
