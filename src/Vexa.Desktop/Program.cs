using Vexa.Desktop.Hosting;
using Vexa.Desktop.Scripting;
using Vexa.Engine;
using Vexa.Raylib;

namespace Vexa.Desktop;

/// <summary>The desktop executable: reads the command line, opens the window (or runs headless) and runs the game.</summary>
public static class Program
{
    public static int Main(string[] args) => Run(args, () => new Vexa.Game.GameContent(), Console.Out, Console.Error);

    /// <summary>The whole run with its exit code: 0 done, 1 the game failed or another game holds the data folder, 2 bad options or script (or a CSV file that cannot be written).</summary>
    public static int Run(string[] args, Func<IGameContent> content, TextWriter stdout, TextWriter stderr)
    {
        DesktopOptions options;
        List<ScriptCommand>? script = null;
        try
        {
            options = CommandLine.Parse(args);
            if (options.help) { stdout.WriteLine(CommandLine.Usage); return 0; }
            if (options.script != null) script = ReadScript(options.script, canShoot: !options.headless);
        }
        catch (UsageException e)
        {
            stderr.WriteLine($"error: {e.Message}");
            stderr.WriteLine();
            stderr.WriteLine(CommandLine.Usage);
            return 2;
        }
        catch (ScriptException e)
        {
            stderr.WriteLine(e.Message);
            return 2;
        }

        if (options.fillHistory != null || options.exportCsv != null) return HistoryCommands.Run(options, content, stdout, stderr);

        try
        {
            var game = content();
            using var host = options.headless ? new HeadlessHost(options.ToHostOptions(), game) : OpenWindow(options, game);
            if (host is not WindowHost window) return Play(new HeadlessDriver((HeadlessHost)host, options.fast), options, game.homeScreenPath, script, stderr);
            using var driver = new WindowDriver(window, game.homeScreenPath);
            return Play(driver, options, game.homeScreenPath, script, stderr);
        }
        catch (DataFolderInUseException e)
        {
            stderr.WriteLine($"error: {e.Message}; close that game first, or start this one with another --data-dir");
            if (IsInteractiveWindow(options)) AlreadyRunningNotice.Show(e);
            return 1;
        }
        catch (NoDisplayException e)
        {
            stderr.WriteLine($"error: {e.Message}");
            return 1;
        }
        catch (Exception e)
        {
            stderr.WriteLine($"error: {e}");
            return 1;
        }
    }

    /// <summary>A window run the player started (not a script or a screenshot), who would see no standard error.</summary>
    static bool IsInteractiveWindow(DesktopOptions options) =>
        !options.headless && options is { script: null, screenshot: null, frames: null };

    static GameHost OpenWindow(DesktopOptions options, IGameContent content)
    {
        var (host, window) = WindowSetup.For(options, WindowSetup.StateFileFor(options));
        return new WindowHost(host, content, window);
    }

    static int Play(IFrameDriver driver, DesktopOptions options, string? homeScreen, List<ScriptCommand>? script, TextWriter stderr)
    {
        if (script != null)
        {
            try { new ScriptRunner(driver).Run(script); }
            catch (ScriptException e) { stderr.WriteLine(e.Message); return 2; }
        }
        if (options.screenshot != null && options.frames == null)
        {
            if (!HomeScreenShot.Take(driver, homeScreen, options.screenshot))
            {
                stderr.WriteLine($"error: the home screen '{homeScreen}' never showed; no screenshot taken");
                return 1;
            }
            return 0;
        }
        if (options.frames is int frames)
        {
            var last = options.screenshot != null ? frames - 1 : frames;
            for (int i = 0; i < last && !driver.quitRequested; i++) driver.Frame();
            if (options.screenshot != null && !driver.quitRequested) driver.Shot(options.screenshot);
            return 0;
        }
        // A headless run with a script ends with it; otherwise the game runs until it quits.
        if (options.headless && script != null) return 0;
        while (!driver.quitRequested) driver.Frame();
        return 0;
    }

    /// <summary>The script's commands, read as a stream so that no file or device can make it hold more than the script limits.</summary>
    static List<ScriptCommand> ReadScript(string path, bool canShoot)
    {
        try
        {
            using var reader = new StreamReader(path);
            return ScriptParser.Parse(reader, canShoot);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new UsageException($"--script: cannot read '{path}': {e.Message}");
        }
    }
}
