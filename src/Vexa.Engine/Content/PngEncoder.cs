/*
 * Builds a complete PNG in memory from raw RGBA bytes. Encode checks the dimensions against the
 * buffer, then writes the signature and the header, pixel and end chunks in that order, each
 * through WriteChunk, which frames the payload with its length and checksum. The checksum table is
 * filled once at type initialisation and only read afterwards, so calls share no changing state.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vexa.Engine;

/// <summary>Writes 8-bit RGBA images as PNG files (screenshots, sprite previews).</summary>
public static class PngEncoder
{
    static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>Encodes RGBA pixels, rows top to bottom, as a PNG file.</summary>
    public static byte[] Encode(byte[] rgba, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Image size must be positive");
        if (rgba.Length != width * height * 4) throw new ArgumentException($"Expected {width * height * 4} bytes, got {rgba.Length}", nameof(rgba));

        using var file = new MemoryStream();
        file.Write(Signature);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type RGBA
        WriteChunk(file, "IHDR", header);

        using (var data = new MemoryStream())
        {
            // This stream must be disposed before data is read below, since disposal flushes the
            // last compressed bytes and the zlib trailer.
            using (var z = new ZLibStream(data, CompressionLevel.Optimal, leaveOpen: true))
            {
                int rowBytes = width * 4;
                var row = new byte[rowBytes + 1];
                row[0] = 1; // "Sub" filter: flat areas become zeros and compress well
                for (int y = 0; y < height; y++)
                {
                    var src = rgba.AsSpan(y * rowBytes, rowBytes);
                    // Subtracts the same channel of the pixel to the left, or 0 for the first
                    // pixel, wrapping modulo 256: 10 after 250 is stored as 16.
                    for (int i = 0; i < rowBytes; i++) row[i + 1] = (byte)(src[i] - (i >= 4 ? src[i - 4] : 0));
                    z.Write(row);
                }
            }
            WriteChunk(file, "IDAT", data.ToArray());
        }
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    static void WriteChunk(Stream s, string type, byte[] payload)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, payload.Length);
        s.Write(word);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(payload);
        // The checksum covers type and payload but not the length; the running value passes from
        // one call to the next and is inverted only at the end.
        uint crc = Crc32(Crc32(0xFFFFFFFFu, typeBytes), payload) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        s.Write(word);
    }

    static uint Crc32(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Eight shifts, lowest bit first, precompute a whole byte's effect, letting Crc32 do
            // one lookup per byte.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
