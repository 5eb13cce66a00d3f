/*
 * Reads the exported PNG, ICO and ICNS files byte by byte, without the encoders' help, so a
 * mistake in an encoder cannot hide itself. PngSize is the common step: the container tests cut
 * out each embedded image and compare its real size with the one the container declares. The
 * remaining tests sample painted pixels and check the sizes and inputs that are accepted.
 */
using System.Buffers.Binary;
using System.Text;
using Vexa.Desktop.Hosting;
using Vexa.Engine;
using Vexa.Game.Shell.Art;

namespace Vexa.Tests.Release;

/// <summary>The exported icon files are what Windows, macOS and the Linux desktops read: each image a PNG of the
/// size its file says, and the icon itself the game's emblem, not a blank square.</summary>
public sealed class IconFilesTests(ExportedIcons icons) : IClassFixture<ExportedIcons>
{
    /// <summary>
    /// After the 8-byte signature comes the IHDR chunk: its length at 8, its type at 12, then width
    /// at 16 and height at 20, both big-endian.
    /// </summary>
    static (int width, int height) PngSize(ReadOnlySpan<byte> png)
    {
        Assert.True(png[..8].SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }), "not a PNG");
        Assert.Equal("IHDR", Encoding.ASCII.GetString(png.Slice(12, 4)));
        return (BinaryPrimitives.ReadInt32BigEndian(png[16..]), BinaryPrimitives.ReadInt32BigEndian(png[20..]));
    }

    [Fact]
    public void EveryPngHasTheSizeInItsName()
    {
        foreach (var size in AppIconArt.Sizes)
            Assert.Equal((size, size), PngSize(File.ReadAllBytes(icons.File(AppIconFiles.PngName(size)))));
        Assert.Contains(16, AppIconArt.Sizes);
        Assert.Contains(512, AppIconArt.Sizes);
    }

    [Fact]
    public void TheIcoDirectoryPointsAtEachSizeUpTo256()
    {
        var ico = File.ReadAllBytes(icons.File(AppIconFiles.Name + ".ico"));
        // The ICO header is three little-endian 16-bit numbers: reserved 0, type 1 for icons, and
        // the image count.
        Assert.Equal((0, 1), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2))));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sizes = new List<int>();
        for (int i = 0; i < count; i++)
        {
            // Directory entries are 16 bytes long and follow the 6-byte header, so entry 2 starts
            // at byte 38.
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // One byte cannot hold 256, so the format writes that size as 0.
            int size = entry[0] == 0 ? 256 : entry[0];
            Assert.Equal(entry[0], entry[1]);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            int length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]), offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            // Checked before slicing, so a wrong offset fails with a range message rather than an
            // exception from AsSpan.
            Assert.InRange(offset + length, 0, ico.Length);
            Assert.Equal((size, size), PngSize(ico.AsSpan(offset, length)));
            sizes.Add(size);
        }
        // Compares as a sequence, so the directory must also keep the order of AppIconArt.Sizes.
        Assert.Equal(AppIconArt.Sizes.Where(s => s <= 256), sizes);
    }

    [Fact]
    public void TheIcnsElementsFillTheFileAndHoldThePixelSizeOfTheirType()
    {
        var icns = File.ReadAllBytes(icons.File(AppIconFiles.Name + ".icns"));
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        // The length in the header counts the whole file, header included.
        Assert.Equal(icns.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(4)));
        // Pixel size by element type. Some sizes appear under two types because ICNS has separate
        // types for double-density images.
        var pixels = new Dictionary<string, int>
        {
            ["icp4"] = 16, ["icp5"] = 32, ["ic11"] = 32, ["icp6"] = 64, ["ic12"] = 64,
            ["ic07"] = 128, ["ic08"] = 256, ["ic13"] = 256, ["ic09"] = 512, ["ic14"] = 512,
        };
        var seen = new HashSet<string>();
        // The first element follows the 8-byte file header.
        int at = 8;
        while (at < icns.Length)
        {
            var type = Encoding.ASCII.GetString(icns, at, 4);
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(at + 4));
            // An element's length includes its own 8 bytes of type and length. A minimum of 9
            // demands some data and guarantees that the loop moves forward.
            Assert.InRange(length, 9, icns.Length - at);
            Assert.True(pixels.TryGetValue(type, out var size), $"unexpected element {type}");
            Assert.Equal((size, size), PngSize(icns.AsSpan(at + 8, length - 8)));
            seen.Add(type);
            at += length;
        }
        Assert.Equal(icns.Length, at);
        // With the loop's lookup, this requires exactly the types in the table, none missing and
        // none unknown.
        Assert.Equal(pixels.Keys.Order(), seen.Order());
    }

    [Theory]
    [InlineData(16)]
    [InlineData(32)]
    [InlineData(128)]
    [InlineData(512)]
    public void TheIconIsTheOrangeTileWithAWhiteStarOnAClearGround(int size)
    {
        var icon = AppIconArt.Paint(size);
        Assert.Equal(0, icon.GetPixel(0, 0).a, 2);
        Assert.Equal(0, icon.GetPixel(size - 1, 0).a, 2);
        var star = icon.GetPixel(size / 2, size / 2);
        Assert.True(star is { a: > 0.99f, r: > 0.95f, g: > 0.95f, b: > 0.95f }, $"centre {star}");
        // This point lies on the vertical centre line near the edge, clear of the star: row 1 at
        // 16 pixels, row 56 at 512.
        var tile = icon.GetPixel(size / 2, size * 14 / 128);
        // Red above green above blue, with blue under a half, describes orange without fixing an
        // exact colour.
        Assert.True(tile is { a: > 0.99f, r: > 0.9f, b: < 0.5f } && tile.r > tile.g && tile.g > tile.b, $"tile {tile}");
    }

    [Fact]
    public void TheWindowIconSizesArePaintedSizes()
    {
        Assert.NotEmpty(AppIconArt.WindowSizes);
        Assert.All(AppIconArt.WindowSizes, s => Assert.Contains(s, AppIconArt.Sizes));
    }

    [Fact]
    public void EncodersRefuseWhatTheirFormatCannotHold()
    {
        // The PNG itself is valid, so the refusals below come from the declared size or the empty
        // list: 512 exceeds the ICO limit, and 20 matches no ICNS element.
        var png = PngEncoder.Encode(new byte[512 * 512 * 4], 512, 512);
        Assert.Throws<ArgumentOutOfRangeException>(() => IcoEncoder.Encode([(512, png)]));
        Assert.Throws<ArgumentException>(() => IcoEncoder.Encode([]));
        Assert.Throws<ArgumentException>(() => IcnsEncoder.Encode([(20, png)]));
    }
}
