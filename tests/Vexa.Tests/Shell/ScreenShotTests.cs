/*
 * Checks how ScreenShot names its pictures, writes them as PNG files and behaves when nothing can
 * be captured. Each test starts its own ShellHost, and Shooter adds the component and runs one
 * frame before the test uses it. A shot is then requested by the S key or by ScreenShotEvent, and
 * the counter i shows that it was handled, whether or not a file was written.
 */
using Vexa.Engine;
using Vexa.Game.Shell.Startup;
using Vexa.Game.Shell.Utilities;

namespace Vexa.Tests.Shell;

public class ScreenShotTests
{
    sealed class ScreenCapture : IScreenCapture
    {
        public byte[]? RenderOffscreen(int width, int height) => null;
        /// <summary>
        /// Two by three pixels at four bytes each make 24 zero bytes, the same input the key test
        /// encodes for its expected file.
        /// </summary>
        public (byte[] pixels, int width, int height)? ReadScreen() => (new byte[2 * 3 * 4], 2, 3);
    }

    static ScreenShot Shooter(ShellHost t)
    {
        var shot = new GameObject("ScreenShot").AddComponent<ScreenShot>();
        shot.prefix = "shot";
        shot.channelType = EChannelType.TapTap;
        t.Frames(1);
        return shot;
    }

    [Fact]
    public void NameCarriesChannelScreenSizeAndLocalTimeWithoutLeadingZeros()
    {
        using var t = new ShellHost(width: 1080, height: 2400);
        var shot = Shooter(t);
        Assert.Equal("shotTapTap_1080X2400_9_5_30", shot.ShotName(new DateTime(2024, 5, 1, 9, 5, 30)));
    }

    [Fact]
    public void KeyPressSavesAPngInTheDataFolderAtTheEndOfTheFrame()
    {
        using var t = new ShellHost(width: 1080, height: 2400);
        var shot = Shooter(t);
        t.runtime.capture = new ScreenCapture();
        // The clock override is static, so the finally block clears it even if the key press
        // throws; otherwise later tests would read this fixed time.
        Util.nowOverride = () => new DateTime(2024, 5, 1, 23, 0, 7);
        try { t.host.PressKey(KeyCode.S); }
        finally { Util.nowOverride = null; }

        var file = Path.Combine(t.runtime.dataDir, "shotTapTap_1080X2400_23_0_7.png");
        Assert.True(File.Exists(file));
        Assert.Equal(PngEncoder.Encode(new byte[24], 2, 3), File.ReadAllBytes(file));
        Assert.Equal(1, shot.i);
        Assert.Equal("DontDestroyOnLoad", shot.gameObject.scene.name); // kept across scene loads
    }

    [Fact]
    public void HeadlessShotOnlyLogsAndCounts()
    {
        using var t = new ShellHost();
        var shot = Shooter(t);
        shot.ScreenShotEvent("manual");
        t.Frames(1);
        Assert.Equal(1, shot.i);
        Assert.Equal(1, t.LinesExactly("ScreenShot: no window to capture, manual.png not written"));
        Assert.False(File.Exists(Path.Combine(t.runtime.dataDir, "manual.png")));
    }
}
