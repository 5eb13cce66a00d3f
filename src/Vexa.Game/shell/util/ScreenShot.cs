using System.Collections;
using Vexa.Engine;
using Vexa.Game.Shell.Startup;

namespace Vexa.Game.Shell.Utilities;

/// <summary>
/// Debug helper kept across scene loads: a press of <see cref="kc"/> saves the window as a PNG file in the data
/// folder, named after the build's channel, the screen size and the local time. Headless there is no window to
/// capture, so only a log line is written.
/// </summary>
public sealed class ScreenShot : Component
{
    public string prefix = "";
    /// <summary>The build's channel; its name goes into the file names.</summary>
    public EChannelType channelType = EChannelType.None;
    public KeyCode kc = KeyCode.S;
    /// <summary>Screenshots taken.</summary>
    public int i;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Update()
    {
        if (Input.GetKeyDown(kc)) ScreenShotEvent();
    }

    /// <summary>Takes a screenshot under the standard name.</summary>
    public void ScreenShotEvent() => ScreenShotEvent(ShotName(Util.Now));

    /// <summary>Saves a screenshot as <paramref name="fileName"/> + ".png" at the end of this frame, and counts it.</summary>
    public void ScreenShotEvent(string fileName)
    {
        i++;
        StartCoroutine(CaptureAtEndOfFrame(fileName + ".png"));
    }

    /// <summary>prefix, channel, "_{width}X{height}_", "{hour}_{minute}_{second}" of local time, without ".png".</summary>
    public string ShotName(DateTime localNow) =>
        $"{prefix}{channelType}_{Screen.width}X{Screen.height}_{localNow.Hour}_{localNow.Minute}_{localNow.Second}";

    IEnumerator CaptureAtEndOfFrame(string file)
    {
        yield return WaitForEndOfFrame.Instance;
        var shot = GameRuntime.Current.capture?.ReadScreen();
        if (shot == null)
        {
            Log.Info("ScreenShot: no window to capture, " + file + " not written");
            yield break;
        }
        var (pixels, width, height) = shot.Value;
        var path = Path.Combine(Application.persistentDataPath, file);
        try
        {
            File.WriteAllBytes(path, PngEncoder.Encode(pixels, width, height));
            Log.Info("ScreenShot: " + path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(e.Message);
        }
    }
}
