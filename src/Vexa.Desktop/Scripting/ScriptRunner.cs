using System.Numerics;
using Vexa.Desktop.Hosting;
using Vexa.Engine;
using static Vexa.Desktop.Scripting.ScriptText;

namespace Vexa.Desktop.Scripting;

/// <summary>
/// Plays a parsed script against a running game. Clicks go through the real input path: the pointer is moved
/// to the point, pressed for one frame and released on the next, and the UI's own hit test decides what gets it.
/// </summary>
public sealed class ScriptRunner
{
    readonly IFrameDriver driver;

    public ScriptRunner(IFrameDriver driver) { this.driver = driver; }

    GameRuntime runtime => driver.runtime;

    /// <summary>Runs the commands in order until the end, a quit, or the game quitting; throws <see cref="ScriptException"/> when one fails.</summary>
    public void Run(IReadOnlyList<ScriptCommand> commands)
    {
        driver.userInput = false;
        try
        {
            foreach (var command in commands)
            {
                if (driver.quitRequested) return;
                runtime.MakeCurrent();
                if (command is QuitCommand) { Application.Quit(); return; }
                Execute(command);
            }
        }
        finally { driver.userInput = true; }
    }

    void Execute(ScriptCommand command)
    {
        switch (command)
        {
            case WaitCommand w:
                // Frame time, so a wait also passes while the game is paused.
                var end = runtime.clock.unscaledTime + w.seconds - 1e-6;
                while (runtime.clock.unscaledTime < end && !driver.quitRequested) driver.Frame();
                break;
            case ClickCommand c:
                Click(WorldCentreOf(c));
                break;
            case TapCommand t:
                Click(runtime.ui.CanvasToWorld(t.canvasPoint));
                break;
            case KeyCommand k:
                var input = runtime.input;
                if (k.held != KeyCode.None) input.PressKey(k.held);
                input.PressKey(k.key);
                driver.Frame();
                input.ReleaseKey(k.key);
                if (k.held != KeyCode.None) input.ReleaseKey(k.held);
                break;
            case TypeCommand t:
                foreach (var ch in t.text) runtime.input.Type(ch);
                driver.Frame();
                break;
            case ShotCommand s:
                Io(s, () => driver.Shot(s.file));
                break;
            case DumpCommand d:
                Io(d, () => SceneDump.Write(runtime, d.file));
                break;
        }
    }

    Vector2 WorldCentreOf(ClickCommand c)
    {
        var go = runtime.scenes.FindByPath(c.path) ?? throw new ScriptException(c.line, $"click: no object at {Quote(c.path)}");
        if (!go.activeInHierarchy) throw new ScriptException(c.line, $"click: {Quote(c.path)} is inactive");
        var rt = go.transform;
        var world = Vector2.Transform(rt.rect.center, rt.localToWorld);
        // A click lands on whatever lies on top; one meant for a covered object would silently go elsewhere.
        var hit = runtime.ui.HitTest(world);
        if (hit == null) throw new ScriptException(c.line, $"click: nothing at the centre of {Quote(c.path)} takes the pointer");
        if (!(hit.transform.IsChildOf(rt) || rt.IsChildOf(hit.transform)))
            throw new ScriptException(c.line, $"click: {Quote(c.path)} is covered by {Quote(hit.path)}");
        return world;
    }

    void Click(Vector2 world)
    {
        var input = runtime.input;
        input.MovePointer(world);
        input.PressPointer();
        driver.Frame();
        input.ReleasePointer();
        driver.Frame();
    }

    static void Io(ScriptCommand command, Action action)
    {
        try { action(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ScriptException(command.line, e.Message);
        }
    }
}
