using System.Runtime.InteropServices;

namespace Vexa.Raylib;

/// <summary>
/// A standalone font file in native memory. raylib reads it from there at every bake; kept out of the managed
/// heap, a CJK face of many megabytes costs its size once and nothing to the collector.
/// </summary>
public sealed unsafe class FontData : IDisposable
{
    byte* bytes;

    FontData(int length)
    {
        // Zeroed: the padding between tables must read as zeros, as in any font file.
        bytes = (byte*)NativeMemory.AllocZeroed((nuint)length);
        this.length = length;
    }

    public static FontData Allocate(int length) => new(length);

    public int length { get; }
    public byte* pointer => bytes != null ? bytes : throw new ObjectDisposedException(nameof(FontData));
    public Span<byte> span => new(pointer, length);

    public void Dispose()
    {
        if (bytes == null) return;
        NativeMemory.Free(bytes);
        bytes = null;
    }
}
