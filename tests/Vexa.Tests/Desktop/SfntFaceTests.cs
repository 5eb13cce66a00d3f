/*
 * Checks how single faces are taken out of font collections, how damaged files are refused and how
 * fontconfig's answers are read. The tests build their collection from two fonts installed on the
 * machine, extract a face from memory or from a temporary file, and compare its tables with the
 * source font or let raylib rasterise a glyph from it. Tests that need system fonts return early,
 * and so pass, where these are missing.
 */
using System.Buffers.Binary;
using Raylib_cs;
using Vexa.Raylib;

namespace Vexa.Tests.Desktop;

public class SfntFaceTests
{
    /// <summary>Two different .ttf files of the system, or null on a machine without fonts.</summary>
    static (byte[] a, byte[] b)? TwoSystemFonts()
    {
        if (!Directory.Exists("/usr/share/fonts")) return null;
        var files = Directory.GetFiles("/usr/share/fonts", "*.ttf", SearchOption.AllDirectories);
        // Directory listings come in no guaranteed order; sorting makes repeated runs on one
        // machine pick the same two fonts.
        Array.Sort(files, StringComparer.Ordinal);
        return files.Length < 2 ? null : (File.ReadAllBytes(files[0]), File.ReadAllBytes(files[1]));
    }

    /// <summary>Packs single fonts into a collection the way font tools do: directories first, then the tables.</summary>
    static byte[] BuildCollection(params byte[][] faces)
    {
        var dirs = new List<byte[]>();
        var tables = new MemoryStream();
        int dirStart = 12 + 4 * faces.Length;
        // Table offsets count from the start of the file, so the size of all the directories must
        // be known before the first table is placed. A font with 10 tables has a directory of 12 +
        // 16 * 10 = 172 bytes.
        int dirBytes = faces.Sum(f => 12 + 16 * BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(4)));
        foreach (var face in faces)
        {
            int n = BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(4));
            var dir = face.AsSpan(0, 12 + 16 * n).ToArray();
            for (int i = 0; i < n; i++)
            {
                var rec = 12 + 16 * i;
                int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(face.AsSpan(rec + 8));
                int length = (int)BinaryPrimitives.ReadUInt32BigEndian(face.AsSpan(rec + 12));
                // Only the offset changes in the copied record; tag, checksum and length stay. It
                // must be taken before the table is written, while the stream's length is still
                // the table's start. With two faces of 10 tables each, the first table lands at 20
                // + 344 = 364.
                BinaryPrimitives.WriteUInt32BigEndian(dir.AsSpan(rec + 8), (uint)(dirStart + dirBytes + tables.Length));
                tables.Write(face, offset, length);
                while (tables.Length % 4 != 0) tables.WriteByte(0);
            }
            dirs.Add(dir);
        }
        var file = new MemoryStream();
        var header = new byte[dirStart];
        "ttcf"u8.CopyTo(header);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(8), (uint)faces.Length);
        int at = dirStart;
        // Entry i of the header holds where directory i starts. With two faces of 10 tables each
        // these are 20 and 20 + 172 = 192.
        for (int i = 0; i < faces.Length; i++) { BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(12 + 4 * i), (uint)at); at += dirs[i].Length; }
        file.Write(header);
        foreach (var d in dirs) file.Write(d);
        tables.WriteTo(file);
        return file.ToArray();
    }

    /// <summary>
    /// Table contents by tag, without offsets or padding, so two fonts compare equal even when
    /// their tables sit at different places.
    /// </summary>
    static Dictionary<string, byte[]> Tables(byte[] font)
    {
        var result = new Dictionary<string, byte[]>();
        int n = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < n; i++)
        {
            var rec = 12 + 16 * i;
            var tag = System.Text.Encoding.ASCII.GetString(font, rec, 4);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(rec + 8));
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(rec + 12));
            result[tag] = font.AsSpan(offset, length).ToArray();
        }
        return result;
    }

    /// <summary>Rasterises one glyph with raylib's CPU font loader (no window needed); true when it has pixels.</summary>
    static unsafe bool RaylibRasterises(byte[] font, int codepoint)
    {
        int cp = codepoint;
        fixed (byte* data = font)
        {
            // The array stays pinned while native code reads it. The returned glyph array is
            // native memory too, and is released below with the same count of 1.
            var glyphs = Raylib_cs.Raylib.LoadFontData(data, font.Length, 32, &cp, 1, FontType.Default);
            if (glyphs == null) return false;
            var ok = glyphs[0].Image.Width > 0 && glyphs[0].Image.Height > 0;
            Raylib_cs.Raylib.UnloadFontData(glyphs, 1);
            return ok;
        }
    }

    [Fact]
    public void AFaceExtractedFromACollectionHasTheSameTablesAndLoads()
    {
        // The pattern does not match null, so a and b are set only when two fonts were found.
        if (TwoSystemFonts() is not var (a, b)) return; // no fonts on this machine
        var collection = BuildCollection(a, b);
        Assert.True(SfntFace.IsCollection(collection));
        Assert.Equal(2, SfntFace.FaceCount(collection));
        Assert.False(RaylibRasterises(collection, 'A')); // the reason for extracting at all

        var face = SfntFace.Extract(collection, 1);
        // Face 1 is the one whose tables lie behind those of another font, so offsets that were
        // not adjusted on extraction would show here.
        Assert.Equal(Tables(b), Tables(face));
        Assert.Equal(0, face.Length % 4);
        Assert.Equal(".ttf", SfntFace.FileType(face));
        Assert.True(RaylibRasterises(face, 'A'));
    }

    [Fact]
    public void AFaceReadFromItsFileIsTheFaceExtractedFromTheWholeFile()
    {
        if (TwoSystemFonts() is not var (a, b)) return;
        var collection = BuildCollection(a, b);
        WithFile(collection, path =>
        {
            for (int i = 0; i < 2; i++)
            {
                // The bytes are copied out of the span before the using releases the face at the
                // end of each turn.
                using var read = SfntFace.ReadFace(path, i);
                Assert.Equal(SfntFace.Extract(collection, i), read.span.ToArray());
            }
        });
        WithFile(a, path =>
        {
            using var single = SfntFace.ReadFace(path, 0);
            Assert.Equal(a, single.span.ToArray());
        });
    }

    /// <summary>
    /// The file is deleted even when an assertion in the callback throws. The callback must be done
    /// with the path when it returns.
    /// </summary>
    static void WithFile(byte[] bytes, Action<string> use)
    {
        var path = Path.GetTempFileName();
        try { File.WriteAllBytes(path, bytes); use(path); }
        finally { File.Delete(path); }
    }

    [Fact]
    public void ASingleFontPassesThroughForFaceZeroOnly()
    {
        if (TwoSystemFonts() is not var (a, _)) return;
        Assert.Equal(a, SfntFace.Extract(a, 0));
        Assert.Throws<InvalidDataException>(() => SfntFace.Extract(a, 1));
    }

    [Fact]
    public void TheSimplifiedChineseFaceOfNotoCjkCoversChinese()
    {
        const string path = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";
        if (!File.Exists(path)) return;
        var face = SfntFace.Extract(File.ReadAllBytes(path), 2);
        Assert.Equal(".otf", SfntFace.FileType(face)); // CFF outlines
        // Both metrics are proportions, not font units, and the descent is negative because it
        // lies below the baseline.
        var (asc, desc) = SfntFace.VerticalMetrics(face);
        Assert.InRange(asc, 0.8f, 1.3f);
        Assert.InRange(desc, -0.4f, -0.1f);
        Assert.True(RaylibRasterises(face, '开'));
    }

    [Theory]
    [InlineData(5)] // shorter than any header
    [InlineData(40)] // directory cut off
    public void TruncatedFilesAreRejected(int keep)
    {
        if (TwoSystemFonts() is not var (a, b)) return;
        var collection = BuildCollection(a, b);
        // With 5 bytes even face 0 must fail. With 40 bytes the 20-byte header is whole, but face
        // 0's directory already runs past the cut, so face 1's directory starts beyond the end.
        int face = keep < 12 ? 0 : 1;
        Assert.Throws<InvalidDataException>(() => SfntFace.Extract(collection.AsSpan(0, keep), face));
        WithFile(collection[..keep], path => Assert.Throws<InvalidDataException>(() => SfntFace.ReadFace(path, face).Dispose()));
        // Tables cut off after an intact directory: the file is shorter than they say.
        WithFile(collection[..(collection.Length - 100)], path => Assert.Throws<InvalidDataException>(() => SfntFace.ReadFace(path, 1).Dispose()));
    }

    [Fact]
    public void AFaceIndexOutsideTheCollectionIsRejected()
    {
        if (TwoSystemFonts() is not var (a, b)) return;
        // Two faces have the indices 0 and 1, so 2 is the first one outside.
        Assert.Throws<InvalidDataException>(() => SfntFace.Extract(BuildCollection(a, b), 2));
    }

    [Theory]
    [InlineData("/usr/share/fonts/x.ttc\n2\nen|ja|zh-cn|zh-tw", "zh-cn", true)]
    [InlineData("/usr/share/fonts/x.ttf\n0\naa|en|fr", "zh-cn", false)] // fc-match's fallback answer
    [InlineData("garbage", "en", false)]
    [InlineData("/usr/share/fonts/x.ttf\nnot-a-number\nen", "en", false)]
    public void FontconfigAnswersCountOnlyWhenTheyCoverTheLanguage(string output, string lang, bool covers)
    {
        using var dir = new TempFolder("sfnt");
        var file = Path.Combine(dir.path, "f");
        File.WriteAllBytes(file, [0]);
        // The sample paths are swapped for a file that exists, so the outcome hangs on the index
        // and language lines. In the first row "zh-cn" is listed and the index 2 is kept; in the
        // second it is not listed and the answer is dropped.
        var match = SystemFonts.ParseMatch(output.Replace("/usr/share/fonts/x.ttc", file).Replace("/usr/share/fonts/x.ttf", file), lang);
        Assert.Equal(covers, match != null);
        if (covers) Assert.Equal(new FontFile(file, 2), match);
    }
}
