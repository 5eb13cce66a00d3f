using Vexa.Raylib;

namespace Vexa.Tests.Desktop;

public class SpriteTexturesTests
{
    [Fact]
    public void TransparentPixelsTakeTheColourOfVisibleNeighboursSoFilteringLeavesNoDarkFringe()
    {
        // 3x1: opaque red, transparent black, transparent black far from anything visible (two pixels away).
        byte[] px = [255, 0, 0, 255, 0, 0, 0, 0, 0, 0, 0, 0];
        var fixedUp = SpriteTextures.PrepareEdges(px, 3, 1);
        Assert.Equal(new byte[] { 255, 0, 0, 255, 255, 0, 0, 0, 0, 0, 0, 0 }, fixedUp);
        Assert.Equal(0, px[4]); // the sprite's own pixels are left alone
    }

    [Fact]
    public void PixelsOfTheWrongSizeAreRefused() =>
        Assert.Throws<ArgumentException>(() => SpriteTextures.PrepareEdges(new byte[7], 2, 1));
}
