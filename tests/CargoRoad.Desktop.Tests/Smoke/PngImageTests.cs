/*
 * Checks PngImage against small pictures built in memory, so no image files are needed. Encode
 * filters the rows, compresses them and lets Chunk wrap the pieces into a PNG, which PngImage.Read
 * must turn back into the same bytes.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace CargoRoad.Desktop.Tests.Smoke;

/// <summary>The smoke test trusts this reader to tell a blank picture from a drawn one, so it is checked too.</summary>
public class PngImageTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Rows_come_back_as_written_for_every_filter(byte filter)
    {
        // Six different pixels, with values that fall as well as rise. Under filter 1 the 0 after
        // 11 is stored as 245, so the wrapping is tested too.
        byte[][] rows = [[10, 20, 30, 200, 100, 50], [11, 22, 33, 0, 255, 128], [1, 2, 3, 4, 5, 6]];

        var image = PngImage.Read(Encode(2, 3, rows, filter));

        Assert.Equal((2, 3, 3), (image.Width, image.Height, image.Channels));
        Assert.Equal(rows.SelectMany(r => r).ToArray(), image.Pixels);
        Assert.Equal(6, image.DistinctColours());
    }

    [Fact]
    public void A_blank_picture_has_one_colour()
    {
        byte[][] rows = [[7, 7, 7, 7, 7, 7], [7, 7, 7, 7, 7, 7]];

        Assert.Equal(1, PngImage.Read(Encode(2, 2, rows, 0)).DistinctColours());
    }

    /// <summary>
    /// The text is 9 bytes, longer than the signature, so the comparison refuses it and not the
    /// length check.
    /// </summary>
    [Fact]
    public void Other_files_are_refused() => Assert.Throws<InvalidDataException>(() => PngImage.Read("GIF89a..."u8.ToArray()));

    /// <summary>A minimal RGB PNG whose rows are all filtered with one filter type.</summary>
    private static byte[] Encode(int width, int height, byte[][] rows, byte filter)
    {
        const int bpp = 3;
        using var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            raw.WriteByte(filter);
            for (var i = 0; i < width * bpp; i++)
            {
                // The neighbours are taken from the unfiltered rows, the same values the reader
                // has rebuilt when it reaches this byte.
                int a = i >= bpp ? rows[y][i - bpp] : 0;
                int b = y > 0 ? rows[y - 1][i] : 0;
                int c = i >= bpp && y > 0 ? rows[y - 1][i - bpp] : 0;
                var predictor = filter switch { 1 => a, 2 => b, 3 => (a + b) / 2, 4 => Paeth(a, b, c), _ => 0 };
                raw.WriteByte((byte)(rows[y][i] - predictor));
            }
        }
        using var compressed = new MemoryStream();
        // The compressor must be disposed before the bytes are taken, since that writes out the
        // end of the stream; leaveOpen keeps the memory stream usable afterwards.
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true)) raw.WriteTo(z);

        using var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Depth 8 and colour type 2 (RGB). The bytes left at zero include the interlace flag,
        // which the reader requires to be 0.
        header[8] = 8;
        header[9] = 2;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", compressed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        s.Write(length);
        s.Write(System.Text.Encoding.ASCII.GetBytes(type));
        s.Write(data);
        // The reader does not check CRCs, so any value will do here.
        s.Write(new byte[4]);
    }

    /// <summary>
    /// Must break ties exactly as the reader does, or filter 4 would not round-trip.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
