/*
 * Checks the PNG encoder with a small independent decoder, so an error in the encoder cannot be
 * hidden by shared code. ReadChunks splits the file, Inflate unpacks the image data and Unfilter
 * restores the pixels, which must equal the input byte for byte. Crc32 recomputes the chunk
 * checksums bit by bit.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Vexa.Engine;

namespace Vexa.Tests.Content;

public class PngEncoderTests
{
    [Fact]
    public void RoundTripsPixelsThroughTheFileFormat()
    {
        const int w = 7, h = 5;
        var rgba = new byte[w * h * 4];
        // The cast wraps at 256, giving varied bytes in colour and alpha alike: i = 7 gives 259 +
        // 1 = 260, stored as 4.
        for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 37 + i / 5);

        var png = PngEncoder.Encode(rgba, w, h);

        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        var chunks = ReadChunks(png);
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.type));
        var ihdr = chunks[0].data;
        Assert.Equal(w, BinaryPrimitives.ReadInt32BigEndian(ihdr));
        Assert.Equal(h, BinaryPrimitives.ReadInt32BigEndian(ihdr.AsSpan(4)));
        // Eight bits per channel, colour type 6 (RGBA), then the standard compression and filter
        // methods and no interlacing.
        Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, ihdr[8..13]);
        Assert.Equal(rgba, Unfilter(Inflate(chunks[1].data), w, h));
    }

    [Fact]
    public void ChunkChecksumsAreTheStandardCrc32()
    {
        var png = PngEncoder.Encode(new byte[4], 1, 1);
        // The empty IEND chunk always ends a file with the same checksum.
        Assert.Equal(new byte[] { 0xAE, 0x42, 0x60, 0x82 }, png[^4..]);
        // A PNG checksum covers the chunk's type and data but not its length field.
        foreach (var (type, data, crc) in ReadChunks(png))
            Assert.Equal(Crc32(Encoding.ASCII.GetBytes(type).Concat(data).ToArray()), crc);
    }

    [Fact]
    public void RejectsPixelBuffersOfTheWrongSize()
    {
        // 2 × 2 pixels need 16 bytes, so 15 is one short. The empty buffer does match 0 × 0, so
        // there the dimensions themselves must be refused.
        Assert.Throws<ArgumentException>(() => PngEncoder.Encode(new byte[15], 2, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => PngEncoder.Encode([], 0, 0));
    }

    static List<(string type, byte[] data, uint crc)> ReadChunks(byte[] png)
    {
        var list = new List<(string, byte[], uint)>();
        // Chunks begin after the 8-byte signature.
        for (int at = 8; at < png.Length;)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png[(at + 8)..(at + 8 + len)];
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + len));
            list.Add((type, data, crc));
            // Length, type and checksum take 4 bytes each, so even the empty IEND chunk advances
            // by 12 and the loop ends.
            at += 12 + len;
        }
        return list;
    }

    static byte[] Inflate(byte[] z)
    {
        using var input = new ZLibStream(new MemoryStream(z), CompressionMode.Decompress);
        using var output = new MemoryStream();
        input.CopyTo(output);
        return output.ToArray();
    }

    // Undoes the per-row filters this encoder may use (none, sub).
    static byte[] Unfilter(byte[] raw, int w, int h)
    {
        int stride = w * 4;
        var px = new byte[stride * h];
        for (int y = 0; y < h; y++)
        {
            // Each row is led by one filter byte, hence the step of stride + 1.
            byte filter = raw[y * (stride + 1)];
            Assert.True(filter <= 1, $"unexpected filter {filter}");
            for (int i = 0; i < stride; i++)
            {
                byte v = raw[y * (stride + 1) + 1 + i];
                // Sub stores the difference from the same channel one pixel to the left, so the
                // already restored byte is added back, modulo 256. The first pixel of a row has no
                // left neighbour and is taken as it is.
                px[y * stride + i] = (byte)(filter == 1 && i >= 4 ? v + px[y * stride + i - 4] : v);
            }
        }
        return px;
    }

    // Bitwise reference CRC-32 (reflected polynomial 0xEDB88320).
    static uint Crc32(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }
        return ~crc;
    }
}
