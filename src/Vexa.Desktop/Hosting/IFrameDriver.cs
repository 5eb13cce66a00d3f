using Vexa.Engine;

namespace Vexa.Desktop.Hosting;

/// <summary>Runs a host frame by frame; the script runner and the main loop work the same on the window and headless.</summary>
public interface IFrameDriver
{
    GameRuntime runtime { get; }
    bool quitRequested { get; }
    void Frame();
    /// <summary>Runs one frame and saves it as a PNG file.</summary>
    void Shot(string path);
    /// <summary>Lets the user's mouse and keyboard through (off while a script drives the input).</summary>
    bool userInput { set; }
}
