namespace Vexa.Engine;

/// <summary>Reading back what the game draws; only the window has one (headless runs have none).</summary>
public interface IScreenCapture
{
    /// <summary>Draws the current scene into an off-screen target of the given size; RGBA pixels, rows top to bottom, or null.</summary>
    byte[]? RenderOffscreen(int width, int height);

    /// <summary>The last frame drawn to the window: RGBA pixels (rows top to bottom) and its size, or null.</summary>
    (byte[] pixels, int width, int height)? ReadScreen();
}
