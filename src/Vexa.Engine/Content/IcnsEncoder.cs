using System.Buffers.Binary;
using System.Text;

namespace Vexa.Engine;

/// <summary>
/// Writes macOS icon files (.icns) with PNG images. Each pixel size goes in under the element types macOS reads
/// for it: as a point size and, where one exists, as the double-density image of half that point size.
/// </summary>
public static class IcnsEncoder
{
    const int HeaderSize = 8;

    /// <summary>The element types for a PNG of a pixel size (none for a size macOS has no element for).</summary>
    public static IReadOnlyList<string> TypesFor(int size) => size switch
    {
        16 => ["icp4"],
        32 => ["icp5", "ic11"],
        64 => ["icp6", "ic12"],
        128 => ["ic07"],
        256 => ["ic08", "ic13"],
        512 => ["ic09", "ic14"],
        1024 => ["ic10"],
        _ => [],
    };

    /// <summary>One icon file of the given square PNG images; sizes with no element type are left out.</summary>
    public static byte[] Encode(IReadOnlyList<(int size, byte[] png)> images)
    {
        using var file = new MemoryStream();
        file.Write(new byte[HeaderSize]);
        foreach (var (size, png) in images)
            foreach (var type in TypesFor(size)) WriteElement(file, type, png);
        if (file.Length == HeaderSize) throw new ArgumentException("None of the images has a size an .icns file holds", nameof(images));
        var bytes = file.ToArray();
        Encoding.ASCII.GetBytes("icns", bytes);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(4), (uint)bytes.Length);
        return bytes;
    }

    static void WriteElement(Stream file, string type, byte[] png)
    {
        Span<byte> header = stackalloc byte[HeaderSize];
        Encoding.ASCII.GetBytes(type, header);
        BinaryPrimitives.WriteUInt32BigEndian(header[4..], (uint)(png.Length + HeaderSize));
        file.Write(header);
        file.Write(png);
    }
}
