using Vexa.Engine;

namespace Vexa.Game.Services.History;

/// <summary>Log lines written on a worker, which has no game log of its own, and handed to the game's log on its
/// thread. Without a game runtime at all (the command-line export) they go straight to <see cref="Log"/>.</summary>
public sealed class DeferredLog
{
    readonly List<(bool error, string text)> lines = new();
    readonly bool direct;

    /// <param name="direct">Write at once instead of holding the lines.</param>
    public DeferredLog(bool direct = false) { this.direct = direct; }

    public void Warning(string text) => Add(false, text);
    public void Error(string text) => Add(true, text);

    void Add(bool error, string text)
    {
        if (direct) { Write(error, text); return; }
        lock (lines) lines.Add((error, text));
    }

    /// <summary>Writes the held lines to the log of the calling thread's game.</summary>
    public void Flush()
    {
        lock (lines)
        {
            foreach (var (error, text) in lines) Write(error, text);
            lines.Clear();
        }
    }

    static void Write(bool error, string text)
    {
        if (error) Log.Error(text);
        else Log.Warning(text);
    }
}
