using System.Buffers.Binary;
using System.Reflection.PortableExecutable;

namespace Vexa.Packaging;

/// <summary>Whether a Windows executable carries an icon, which Explorer and the taskbar show: its resource
/// section has an icon group (resource type 14).</summary>
public static class WindowsIcon
{
    const int IconGroupType = 14;

    public static bool IsEmbedded(string exe)
    {
        using var file = File.OpenRead(exe);
        using var pe = new PEReader(file);
        var directory = pe.PEHeaders.PEHeader?.ResourceTableDirectory ?? default;
        if (directory.Size == 0 || !pe.PEHeaders.TryGetDirectoryOffset(directory, out int offset)) return false;
        var root = pe.GetEntireImage().GetContent(offset, directory.Size).AsSpan();
        // The root directory: 16 bytes of header ending in the counts of named and numbered entries, then
        // 8-byte entries of (type id, offset); numbered types follow the named ones.
        int named = BinaryPrimitives.ReadUInt16LittleEndian(root[12..]), numbered = BinaryPrimitives.ReadUInt16LittleEndian(root[14..]);
        for (int i = named; i < named + numbered; i++)
            if (BinaryPrimitives.ReadUInt32LittleEndian(root[(16 + 8 * i)..]) == IconGroupType) return true;
        return false;
    }
}
