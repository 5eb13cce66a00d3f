using System.Buffers.Binary;

namespace Vexa.Raylib;

/// <summary>
/// Reads OpenType/TrueType files. raylib cannot load a face out of a .ttc collection, so the chosen face is copied
/// into a standalone font (its table directory and tables, offsets rewritten) that raylib loads from memory.
/// </summary>
public static class SfntFace
{
    const uint CollectionTag = 0x74746366; // "ttcf"
    const uint CffTag = 0x4F54544F; // "OTTO"

    /// <summary>True for a font collection (.ttc/.otc).</summary>
    public static bool IsCollection(ReadOnlySpan<byte> file) => file.Length >= 12 && U32(file, 0) == CollectionTag;

    /// <summary>The number of faces in the file (1 for a single font).</summary>
    public static int FaceCount(ReadOnlySpan<byte> file) => IsCollection(file) ? (int)U32(file, 8) : 1;

    /// <summary>Face <paramref name="index"/> as a standalone font; a single font is returned as it is for index 0.</summary>
    public static byte[] Extract(ReadOnlySpan<byte> file, int index)
    {
        if (!IsCollection(file))
        {
            if (index != 0) throw new InvalidDataException($"face {index} requested from a single font");
            CheckDirectory(file, 0);
            return file.ToArray();
        }
        var count = FaceCount(file);
        if (index < 0 || index >= count) throw new InvalidDataException($"face {index} is not in a collection of {count}");
        Need(file, 12 + 4 * count);
        var dir = (int)U32(file, 12 + 4 * index);
        var numTables = CheckDirectory(file, dir);

        var headerSize = 12 + 16 * numTables;
        var total = headerSize;
        for (int i = 0; i < numTables; i++) total += Align4((int)U32(file, dir + 12 + 16 * i + 12));
        var output = new byte[total];
        file.Slice(dir, 12).CopyTo(output);
        var at = headerSize;
        for (int i = 0; i < numTables; i++)
        {
            var rec = dir + 12 + 16 * i;
            var offset = (int)U32(file, rec + 8);
            var length = (int)U32(file, rec + 12);
            file.Slice(rec, 16).CopyTo(output.AsSpan(12 + 16 * i));
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(12 + 16 * i + 8), (uint)at);
            file.Slice(offset, length).CopyTo(output.AsSpan(at));
            at += Align4(length);
        }
        return output;
    }

    /// <summary>The type string raylib wants for a standalone font: ".otf" for CFF outlines, else ".ttf".</summary>
    public static string FileType(ReadOnlySpan<byte> font) => font.Length >= 4 && U32(font, 0) == CffTag ? ".otf" : ".ttf";

    /// <summary>
    /// The font's vertical metrics in em units: ascender and descender (hhea, descender negative). raylib scales
    /// a font so that ascender − descender equals its pixel size, so these convert an em size into raylib's size.
    /// </summary>
    public static (float ascender, float descender) VerticalMetrics(ReadOnlySpan<byte> font)
    {
        var head = FindTable(font, "head");
        var hhea = FindTable(font, "hhea");
        if (head < 0 || hhea < 0) throw new InvalidDataException("font has no head or hhea table");
        Need(font, head + 20);
        Need(font, hhea + 8);
        float upm = BinaryPrimitives.ReadUInt16BigEndian(font[(head + 18)..]);
        if (upm <= 0) throw new InvalidDataException("font has no units per em");
        float asc = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 4)..]);
        float desc = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 6)..]);
        return (asc / upm, desc / upm);
    }

    /// <summary>Offset of a table in a standalone font, or -1.</summary>
    static int FindTable(ReadOnlySpan<byte> font, string tag)
    {
        var numTables = CheckDirectory(font, 0);
        uint want = (uint)(tag[0] << 24 | tag[1] << 16 | tag[2] << 8 | tag[3]);
        for (int i = 0; i < numTables; i++)
            if (U32(font, 12 + 16 * i) == want) return (int)U32(font, 12 + 16 * i + 8);
        return -1;
    }

    /// <summary>Checks that a table directory and every table it names lie inside the file; returns the table count.</summary>
    static int CheckDirectory(ReadOnlySpan<byte> file, int dir)
    {
        Need(file, dir + 12);
        int numTables = BinaryPrimitives.ReadUInt16BigEndian(file[(dir + 4)..]);
        Need(file, dir + 12 + 16 * numTables);
        for (int i = 0; i < numTables; i++)
        {
            var rec = dir + 12 + 16 * i;
            long end = (long)U32(file, rec + 8) + U32(file, rec + 12);
            if (end > file.Length) throw new InvalidDataException("font table lies outside the file");
        }
        return numTables;
    }

    static void Need(ReadOnlySpan<byte> file, long length)
    {
        if (length > file.Length) throw new InvalidDataException("font file is truncated");
    }

    static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b[at..]);
    static int Align4(int n) => (n + 3) & ~3;
}
