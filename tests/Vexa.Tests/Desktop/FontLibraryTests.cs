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
        var dir = Directory.CreateTempSubdirectory();
        try
        {
            var broken = Path.Combine(dir.FullName, "broken.ttf");
            File.WriteAllBytes(broken, new byte[64]);
            // The same font stands for both faces; its copy in the temp folder tells the Latin one apart.
            var latin = Path.Combine(dir.FullName, "latin.ttf");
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
        finally { dir.Delete(true); }
    }

    [Fact]
    public void EachSheetIsBakedOnceWhenTheTextsAreIncludedFirst()
    {
        if (SystemTtf() is not { } ttf) return;
        using var fonts = FontLibrary.LoadSystem(_ => { }, new CountingFinder(new FontFile(ttf, 0), null));
        Assert.Equal(0, fonts.bakes); // nothing is baked before the game's texts are known

        fonts.Include("Brain Sprint — Level 12");
        fonts.StartBakes();
        // Measuring at every size and the between-frames call use the sheets already baking.
        foreach (var size in new[] { 10f, 40f, 120f }) Assert.True(fonts.MeasureWidth("Level 12", size) > 0);
        fonts.ApplyPending();
        Assert.Equal(3, fonts.bakes);

        // A codepoint met later joins at the next call between frames: every sheet once more.
        var estimated = fonts.Advance('é', 40);
        fonts.ApplyPending();
        Assert.Equal(6, fonts.bakes);
        Assert.NotEqual(estimated, fonts.Advance('é', 40));
        fonts.ApplyPending();
        Assert.Equal(6, fonts.bakes);
    }
}
