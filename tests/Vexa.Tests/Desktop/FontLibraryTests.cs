using Vexa.Raylib;

namespace Vexa.Tests.Desktop;

/// <summary>The window's font library without a window: faces are read and sheets baked on the CPU only.</summary>
public sealed class FontLibraryTests
{
    /// <summary>A font file of this machine, or null on one without fonts.</summary>
    static string? SystemTtf()
    {
        if (!Directory.Exists("/usr/share/fonts")) return null;
        var files = Directory.GetFiles("/usr/share/fonts", "*.ttf", SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        return files.FirstOrDefault();
    }

    /// <summary>Answers as fc-match would, counting the look-ups.</summary>
    sealed class CountingFinder(FontFile? cjk, FontFile? latin) : IFontFinder
    {
        public int cjkLookups, latinLookups;
        public FontFile? FindCjk() { cjkLookups++; return cjk; }
        public FontFile? FindLatin() { latinLookups++; return latin; }
    }

    public enum Cjk { Usable, Missing, Broken }

    [Theory]
    [InlineData(Cjk.Usable, true, 0, "cjk")]
    [InlineData(Cjk.Missing, true, 1, "latin")]
    [InlineData(Cjk.Broken, true, 1, "latin")]
    [InlineData(Cjk.Missing, false, 1, "built-in")]
    public void TheLatinFaceIsLookedForOnlyWhenNoCjkFaceCanBeUsed(Cjk cjk, bool latinExists, int latinLookups, string chosen)
    {
        if (SystemTtf() is not { } ttf) return;
        using var dir = new TempFolder("fonts");
        var broken = Path.Combine(dir.path, "broken.ttf");
        File.WriteAllBytes(broken, new byte[64]);
        // The same font stands for both faces; its copy in the temp folder tells the Latin one apart.
        var latin = Path.Combine(dir.path, "latin.ttf");
        File.Copy(ttf, latin);
        var finder = new CountingFinder(
            cjk switch { Cjk.Usable => new FontFile(ttf, 0), Cjk.Broken => new FontFile(broken, 0), _ => null },
            latinExists ? new FontFile(latin, 0) : null);
        var log = new List<string>();

        using (var fonts = FontLibrary.LoadSystem(log.Add, finder))
            Assert.Equal(chosen switch { "cjk" => $"{ttf}:0", "latin" => $"{latin}:0", _ => "built-in" }, fonts.description);
        Assert.Equal(1, finder.cjkLookups);
        Assert.Equal(latinLookups, finder.latinLookups);
        Assert.Equal(cjk == Cjk.Broken, log.Any(l => l.Contains("could not be used")));
    }

    [Fact]
    public void TheMeasuringSheetIsBakedOnceWhenTheTextsAreIncludedFirst()
    {
        if (SystemTtf() is not { } ttf) return;
        using var fonts = FontLibrary.LoadSystem(_ => { }, new CountingFinder(new FontFile(ttf, 0), null));
        Assert.Equal(0, fonts.BakesOf(64)); // nothing is baked before the game's texts are known

        fonts.Include("Brain Sprint — Level 12");
        fonts.StartBakes();
        // Measuring at every size and the between-frames call use the one sheet already baking.
        foreach (var size in new[] { 10f, 40f, 120f }) Assert.True(fonts.MeasureWidth("Level 12", size) > 0);
        fonts.ApplyPending();
        Assert.Equal((1, 0, 0), (fonts.BakesOf(64), fonts.BakesOf(32), fonts.BakesOf(112)));

        // A codepoint met later joins at the next call between frames.
        var estimated = fonts.Advance('é', 40);
        fonts.ApplyPending();
        Assert.Equal(2, fonts.BakesOf(64));
        Assert.NotEqual(estimated, fonts.Advance('é', 40));
        fonts.ApplyPending();
        Assert.Equal(2, fonts.BakesOf(64));
    }

    [Fact]
    public void ASizesSheetHoldsWhatIsDrawnAtItAndTheMeasuringSheetStandsInMeanwhile()
    {
        if (SystemTtf() is not { } ttf) return;
        using var fonts = FontLibrary.LoadSystem(_ => { }, new CountingFinder(new FontFile(ttf, 0), null));
        fonts.Include("Level 12");
        fonts.StartBakes();
        int large = fonts.BucketFor(100), small = fonts.BucketFor(8);

        // First drawn large: from the measuring sheet, while the large sheet is baked with it alone.
        Assert.True(fonts.TryGlyph('L', large, out var atlas, out _));
        Assert.Equal(64, atlas.pixelSize);
        Assert.True(SpinWait.SpinUntil(() =>
        {
            fonts.ApplyPending();
            return fonts.TryGlyph('L', large, out atlas, out _) && atlas.pixelSize == 112;
        }, TimeSpan.FromSeconds(10)));
        Assert.False(atlas.TryGlyph('v', out _)); // never drawn large
        Assert.Equal((1, 0), (fonts.BakesOf(112), fonts.BakesOf(32)));

        // Another codepoint drawn large joins that sheet in its next bake; the sheet in use serves meanwhile.
        Assert.True(fonts.TryGlyph('v', large, out atlas, out _));
        Assert.Equal(64, atlas.pixelSize);
        Assert.True(SpinWait.SpinUntil(() =>
        {
            fonts.ApplyPending();
            return fonts.TryGlyph('v', large, out atlas, out _) && atlas.pixelSize == 112;
        }, TimeSpan.FromSeconds(10)));
        Assert.True(atlas.TryGlyph('L', out _));
        Assert.Equal(2, fonts.BakesOf(112));

        // A codepoint no sheet holds yet is drawn from none until it is baked, and becomes measurable then.
        Assert.False(fonts.TryGlyph('ß', small, out _, out _));
        fonts.ApplyPending();
        Assert.True(fonts.TryGlyph('ß', small, out atlas, out _));
        Assert.Equal(64, atlas.pixelSize);
    }
}
