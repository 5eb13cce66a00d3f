using System.Buffers.Binary;
using Microsoft.Win32.SafeHandles;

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
        var plan = Plan(file, index, file.Length);
        if (plan is not { } face) return file.ToArray();
        var output = new byte[face.total];
        WriteDirectory(file, face, output);
        for (int i = 0; i < face.numTables; i++)
        {
            var (from, length, to) = Table(file, face, output, i);
            file.Slice((int)from, length).CopyTo(output.AsSpan(to));
        }
        return output;
    }

    /// <summary>
    /// Reads face <paramref name="index"/> of a font file into native memory as a standalone font: only its table
    /// directory and its tables are read, never the rest of a collection.
    /// </summary>
    public static FontData ReadFace(string path, int index)
    {
        using var handle = File.OpenHandle(path);
        var fileLength = RandomAccess.GetLength(handle);
        var head = ReadHeaders(handle, fileLength, index);
        if (Plan(head, index, fileLength) is not { } face)
        {
            if (fileLength > int.MaxValue) throw new InvalidDataException("font file is too large");
            var whole = FontData.Allocate((int)fileLength);
            try { Fill(handle, 0, whole.span); }
            catch { whole.Dispose(); throw; }
            return whole;
        }
        var font = FontData.Allocate(face.total);
        try
        {
            WriteDirectory(head, face, font.span);
            for (int i = 0; i < face.numTables; i++)
            {
                var (from, length, to) = Table(head, face, font.span, i);
                Fill(handle, from, font.span.Slice(to, length));
            }
        }
        catch { font.Dispose(); throw; }
        return font;
    }

    /// <summary>Where a face's table directory lies in a collection and how big the standalone font is.</summary>
    readonly record struct FacePlan(int directory, int numTables, int total);

    /// <summary>
    /// Checks the chosen face against <paramref name="fileLength"/> and plans its standalone copy; null for a
    /// single font (used as it is). <paramref name="file"/> must hold at least the face's table directory.
    /// </summary>
    static FacePlan? Plan(ReadOnlySpan<byte> file, int index, long fileLength)
    {
        if (!IsCollection(file))
        {
            if (index != 0) throw new InvalidDataException($"face {index} requested from a single font");
            CheckDirectory(file, 0, fileLength);
            return null;
        }
        var count = FaceCount(file);
        if (index < 0 || index >= count) throw new InvalidDataException($"face {index} is not in a collection of {count}");
        Need(file, 12 + 4 * count);
        var dir = (int)U32(file, 12 + 4 * index);
        var numTables = CheckDirectory(file, dir, fileLength);
        var total = 12 + 16 * numTables;
        for (int i = 0; i < numTables; i++) total += Align4((int)U32(file, dir + 12 + 16 * i + 12));
        return new FacePlan(dir, numTables, total);
    }

    /// <summary>Writes the face's directory at the start of <paramref name="output"/>, its tables placed one after another.</summary>
    static void WriteDirectory(ReadOnlySpan<byte> file, FacePlan face, Span<byte> output)
    {
        file.Slice(face.directory, 12).CopyTo(output);
        var at = 12 + 16 * face.numTables;
        for (int i = 0; i < face.numTables; i++)
        {
            var rec = face.directory + 12 + 16 * i;
            file.Slice(rec, 16).CopyTo(output[(12 + 16 * i)..]);
            BinaryPrimitives.WriteUInt32BigEndian(output[(12 + 16 * i + 8)..], (uint)at);
            at += Align4((int)U32(file, rec + 12));
        }
    }

    /// <summary>Table <paramref name="i"/>: where it is in the file, its length and where it goes in the copy.</summary>
    static (long from, int length, int to) Table(ReadOnlySpan<byte> file, FacePlan face, ReadOnlySpan<byte> output, int i)
    {
        var rec = face.directory + 12 + 16 * i;
        return (U32(file, rec + 8), (int)U32(file, rec + 12), (int)U32(output, 12 + 16 * i + 8));
    }

    /// <summary>The start of the file up to the end of face <paramref name="index"/>'s table directory (shorter
    /// when the file is; <see cref="Plan"/> reports that).</summary>
    static byte[] ReadHeaders(SafeFileHandle handle, long fileLength, int index)
    {
        byte[] Prefix(long length) => ReadAt(handle, 0, (int)Math.Min(length, fileLength));
        var head = Prefix(12);
        long dir = 0;
        if (IsCollection(head))
        {
            head = Prefix(12 + 4L * FaceCount(head));
            if (index >= 0 && head.Length >= 12 + 4L * (index + 1)) dir = U32(head, 12 + 4 * index);
        }
        head = Prefix(dir + 12);
        return head.Length < dir + 12 ? head : Prefix(dir + 12 + 16L * BinaryPrimitives.ReadUInt16BigEndian(head.AsSpan((int)dir + 4)));
    }

    static byte[] ReadAt(SafeFileHandle handle, long offset, int length)
    {
        var buffer = new byte[length];
        Fill(handle, offset, buffer);
        return buffer;
    }

    static void Fill(SafeFileHandle handle, long offset, Span<byte> into)
    {
        while (!into.IsEmpty)
        {
            var read = RandomAccess.Read(handle, into, offset);
            if (read <= 0) throw new InvalidDataException("font file is truncated");
            into = into[read..];
            offset += read;
        }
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
        var numTables = CheckDirectory(font, 0, font.Length);
        uint want = (uint)(tag[0] << 24 | tag[1] << 16 | tag[2] << 8 | tag[3]);
        for (int i = 0; i < numTables; i++)
            if (U32(font, 12 + 16 * i) == want) return (int)U32(font, 12 + 16 * i + 8);
        return -1;
    }

    /// <summary>Checks that a table directory and every table it names lie inside the file of
    /// <paramref name="fileLength"/> bytes; returns the table count.</summary>
    static int CheckDirectory(ReadOnlySpan<byte> file, int dir, long fileLength)
    {
        Need(file, dir + 12);
        int numTables = BinaryPrimitives.ReadUInt16BigEndian(file[(dir + 4)..]);
        Need(file, dir + 12 + 16 * numTables);
        for (int i = 0; i < numTables; i++)
        {
            var rec = dir + 12 + 16 * i;
            long end = (long)U32(file, rec + 8) + U32(file, rec + 12);
            if (end > fileLength) throw new InvalidDataException("font table lies outside the file");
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
