using Raylib_cs;
using Vexa.Engine;
using static Raylib_cs.Raylib;

namespace Vexa.Raylib;

public sealed partial class WindowHost
{
    /// <summary>Reads back what the window draws.</summary>
    sealed class WindowCapture : IScreenCapture
    {
        readonly WindowHost host;
        public WindowCapture(WindowHost host) { this.host = host; }

        public byte[]? RenderOffscreen(int width, int height) => host.RenderOffscreen(width, height, relayout: true);

        /// <summary>
        /// Game code asks between frames, when the window's back buffer holds nothing reliable, so the current
        /// scene is drawn again at the screen's size: the game's part of the frame just shown.
        /// </summary>
        public (byte[] pixels, int width, int height)? ReadScreen()
        {
            var (w, h) = (host.viewport.width, host.viewport.height);
            var pixels = host.RenderOffscreen(w, h, relayout: false);
            return pixels == null ? null : (pixels, w, h);
        }
    }

    /// <summary>Draws the scene into a render texture; with <paramref name="relayout"/> the UI is laid out for that size.</summary>
    unsafe byte[]? RenderOffscreen(int width, int height, bool relayout)
    {
        if (width <= 0 || height <= 0 || width > 16384 || height > 16384) return null;
        var device = runtime.device;
        var (oldW, oldH) = (device.screenWidth, device.screenHeight);
        fonts.ApplyPending();
        var target = LoadRenderTexture(width, height);
        try
        {
            if (relayout) { device.screenWidth = width; device.screenHeight = height; } // drawing lays the UI out for the size
            BeginTextureMode(target);
            ClearBackground(ToRaylib(window.background));
            DrawScreen(width, height);
            EndTextureMode();
            var image = LoadImageFromTexture(target.Texture);
            ImageFlipVertical(ref image); // GL textures hold their rows bottom first
            var pixels = OpaqueRgba(image);
            UnloadImage(image);
            return pixels;
        }
        finally
        {
            if (relayout) { device.screenWidth = oldW; device.screenHeight = oldH; }
            UnloadRenderTexture(target);
        }
    }

    /// <summary>Writes the frame being drawn (before it is presented) to a PNG file.</summary>
    void SaveFramebuffer(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        var pixels = OpaqueRgba(image);
        var (w, h) = (image.Width, image.Height);
        UnloadImage(image);
        WritePng(path, pixels, w, h);
    }

    /// <summary>Encodes and writes in .NET, so paths with any characters work.</summary>
    internal static void WritePng(string path, byte[] rgba, int width, int height)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        File.WriteAllBytes(path, PngEncoder.Encode(rgba, width, height));
    }

    /// <summary>The image's RGBA bytes with alpha forced opaque (the framebuffer's alpha is blending residue).</summary>
    static unsafe byte[] OpaqueRgba(Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8) ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var n = image.Width * image.Height * 4;
        var pixels = new ReadOnlySpan<byte>(image.Data, n).ToArray();
        for (int i = 3; i < n; i += 4) pixels[i] = 255;
        return pixels;
    }
}
