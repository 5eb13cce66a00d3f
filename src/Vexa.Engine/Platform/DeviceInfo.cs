using System.Net.NetworkInformation;

namespace Vexa.Engine;

public enum NetworkReachability { NotReachable, ReachableViaCarrierDataNetwork, ReachableViaLocalAreaNetwork }

/// <summary>Facts about the device and the requests the game makes of it (quit, open an address).</summary>
public sealed class DeviceInfo
{
    public int screenWidth { get; set; } = 540;
    public int screenHeight { get; set; } = 960;
    public SystemLanguage language { get; set; } = SystemLanguage.English;

    /// <summary>Answers whether a network is there; the machine's interfaces unless replaced (tests).</summary>
    public Func<NetworkReachability> reachability { get; set; } = SystemReachability;

    /// <summary>Opens an address in the system browser and answers whether it could; the desktop's opener unless
    /// replaced (headless hosts, tests).</summary>
    public Func<string, Task<BrowserAnswer>> openBrowser { get; set; } = SystemBrowser.Open;

    /// <summary>Puts a text on the system clipboard; headless hosts only keep <see cref="clipboardText"/>.</summary>
    public Action<string> setClipboard { get; set; } = static _ => { };

    /// <summary>The last text the game copied to the clipboard.</summary>
    public string? clipboardText { get; internal set; }

    /// <summary>The root of the shared external storage (see <see cref="DataFolders.ExternalStorage"/>).</summary>
    public string externalStorageDir { get; set; } = "";

    public bool quitRequested { get; internal set; }
    public int sleepTimeout { get; set; }

    /// <summary>True when the run allows the game's developer keys (the desktop's --debug-keys).</summary>
    public bool debugKeys { get; set; }

    /// <summary>Whether the game fills the screen, as the host last reported it.</summary>
    public bool fullScreen { get; set; }

    /// <summary>The full-screen state the game asked for and the host has not applied yet; null when none waits.</summary>
    public bool? fullScreenRequest { get; private set; }

    /// <summary>Asks the host to enter or leave full screen at its next frame.</summary>
    public void RequestFullScreen(bool on) => fullScreenRequest = on;

    /// <summary>The waiting full-screen request, handed to the host once; null when none waits.</summary>
    public bool? TakeFullScreenRequest()
    {
        var request = fullScreenRequest;
        fullScreenRequest = null;
        return request;
    }

    /// <summary>Addresses the game asked to open, in order.</summary>
    public List<string> openedUrls { get; } = new();

    /// <summary>Reachable when a network interface other than loopback is up.</summary>
    public static NetworkReachability SystemReachability()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
                if (nic.NetworkInterfaceType != NetworkInterfaceType.Loopback && nic.OperationalStatus == OperationalStatus.Up)
                    return NetworkReachability.ReachableViaLocalAreaNetwork;
            return NetworkReachability.NotReachable;
        }
        catch (NetworkInformationException e)
        {
            // Not knowing is no reason to lock the player out: the online services fail on their own without a network.
            Log.Warning($"Network interfaces could not be read, assuming a network: {e.Message}");
            return NetworkReachability.ReachableViaLocalAreaNetwork;
        }
    }
}

/// <summary>Screen size of the current runtime.</summary>
public static class Screen
{
    public static int width => GameRuntime.Current.device.screenWidth;
    public static int height => GameRuntime.Current.device.screenHeight;

    /// <summary>Full screen, as asked for (the host applies it at its next frame) or else as the host reports it.</summary>
    public static bool fullScreen
    {
        get { var d = GameRuntime.Current.device; return d.fullScreenRequest ?? d.fullScreen; }
        set => GameRuntime.Current.device.RequestFullScreen(value);
    }

    /// <summary>Kept for the game's calls; the desktop never dims the screen on its own.</summary>
    public static int sleepTimeout { get => GameRuntime.Current.device.sleepTimeout; set => GameRuntime.Current.device.sleepTimeout = value; }
}

/// <summary>Application-level requests and facts.</summary>
public static class Application
{
    public static int targetFrameRate { get => GameRuntime.Current.clock.targetFrameRate; set => GameRuntime.Current.clock.targetFrameRate = value; }
    public static SystemLanguage systemLanguage => GameRuntime.Current.device.language;
    public static NetworkReachability internetReachability => GameRuntime.Current.device.reachability();
    public static string persistentDataPath => GameRuntime.Current.dataDir;
    /// <summary>The shared external storage's root, outside the game's own data folder.</summary>
    public static string externalStorageDirectory => GameRuntime.Current.device.externalStorageDir;

    /// <summary>Asks the host to end the run after this frame.</summary>
    public static void Quit()
    {
        var rt = GameRuntime.Current;
        rt.log.Info("Application quit requested");
        rt.device.quitRequested = true;
    }

    /// <summary>Copies a text to the system clipboard.</summary>
    public static void CopyToClipboard(string text)
    {
        var device = GameRuntime.Current.device;
        device.clipboardText = text;
        device.setClipboard(text);
    }

    /// <summary>
    /// Opens an http or https address in the system browser (anything else is refused at once) and returns the
    /// request, which tells once the opener answered whether the page opened.
    /// </summary>
    public static UrlOpening OpenURL(string url)
    {
        var rt = GameRuntime.Current;
        if (!SystemBrowser.IsWebAddress(url, out var uri))
        {
            rt.log.Warning($"Refused to open '{url}': only http and https addresses are opened");
            return UrlOpening.Refused(url, "not a web address");
        }
        rt.device.openedUrls.Add(url);
        rt.log.Info($"Open URL: {url}");
        return new UrlOpening(url, rt.device.openBrowser(uri.AbsoluteUri));
    }
}
