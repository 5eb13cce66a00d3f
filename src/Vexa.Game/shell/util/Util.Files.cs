using System.Security.Cryptography;
using Vexa.Engine;

namespace Vexa.Game.Shell.Utilities;

public static partial class Util
{
    /// <summary>The MD5 digest of the file as 32 lowercase hex digits; the empty string (and an error line) on failure.</summary>
    public static string GetMD5HashFromFile(string filePath)
    {
        try
        {
            using var stream = File.OpenRead(filePath);
            return Convert.ToHexStringLower(MD5.HashData(stream));
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
            return "";
        }
    }

    /// <summary>
    /// Renders the scene once off-screen at half the camera's pixel size and returns it as an RGB texture.
    /// Null without a camera, and headless, where nothing is drawn (a log line says so).
    /// </summary>
    public static Texture2D? GetCamViewTex(Camera? cam)
    {
        if (cam == null) return null;
        var capture = GameRuntime.Current.capture;
        int width = cam.pixelWidth / 2, height = cam.pixelHeight / 2;
        if (capture == null || width <= 0 || height <= 0)
        {
            Log.Info("GetCamViewTex: nothing is drawn without a window, no texture");
            return null;
        }
        var rgba = capture.RenderOffscreen(width, height);
        if (rgba == null)
        {
            Log.Info("GetCamViewTex: the off-screen render failed, no texture");
            return null;
        }
        var tex = new Texture2D(width, height);
        tex.SetPixelsRgba(rgba);
        return tex;
    }

    /// <summary>Writes the texture as a PNG file, replacing what was there; nothing without a texture or a path.</summary>
    public static void SaveTexToPng(Texture2D? tex, string? pngPath)
    {
        if (tex == null || string.IsNullOrEmpty(pngPath)) return;
        try
        {
            File.WriteAllBytes(pngPath, tex.EncodeToPNG());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(e.Message);
        }
    }
}
