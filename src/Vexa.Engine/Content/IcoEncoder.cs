using System.Buffers.Binary;

namespace Vexa.Engine;

/// <summary>
/// Writes Windows icon files (.ico) whose images are stored as PNG, as Windows takes them since Vista. An .ico
/// holds sizes from 1 to 256 pixels; the directory writes 256 as 0.
/// </summary>
public static class IcoEncoder
{
    public const int MaxSize = 256;
    const int HeaderSize = 6, EntrySize = 16;

    /// <summary>One icon file of the given square PNG images, in the order given.</summary>
    public static byte[] Encode(IReadOnlyList<(int size, byte[] png)> images)
    {
        if (images.Count is 0 or > ushort.MaxValue) throw new ArgumentException("An icon holds 1 to 65535 images", nameof(images));
        var total = HeaderSize + EntrySize * images.Count + images.Sum(i => i.png.Length);
        var file = new byte[total];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // type: icon
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Count);
        int offset = HeaderSize + EntrySize * images.Count;
        for (int i = 0; i < images.Count; i++)
        {
            var (size, png) = images[i];
            if (size is < 1 or > MaxSize) throw new ArgumentOutOfRangeException(nameof(images), $"An .ico image is 1 to {MaxSize} px, not {size}");
            var entry = span.Slice(HeaderSize + EntrySize * i, EntrySize);
            entry[0] = entry[1] = (byte)(size & 0xFF); // width, height; 256 is written 0
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }
        return file;
    }
}
