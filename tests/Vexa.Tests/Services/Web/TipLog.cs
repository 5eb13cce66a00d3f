using Vexa.Engine;
using Vexa.Game.Shell.UI;

namespace Vexa.Tests.Services.Web;

/// <summary>Writes down the fly tips a canvas shows, in order; call <see cref="Note"/> every frame.</summary>
internal sealed class TipLog
{
    public readonly List<string> shown = new();
    readonly Dictionary<MessageTipUI, string> showing = new();

    public void Note(RectTransform canvas)
    {
        for (int i = 0; i < canvas.childCount; i++)
        {
            if (canvas.GetChild(i).gameObject.GetComponent<MessageTipUI>() is not { } tip) continue;
            if (!tip.IsShow())
            {
                showing.Remove(tip);
                continue;
            }
            var text = tip.content!.text;
            if (showing.TryGetValue(tip, out var seen) && seen == text) continue;
            showing[tip] = text;
            shown.Add(text);
        }
    }

    /// <summary>Runs <paramref name="frame"/> (giving servers real time) until the condition holds; fails after 10 s,
    /// naming what it waited for.</summary>
    public void RunUntil(Func<bool> condition, Action frame, Func<RectTransform> canvas, string waitedFor)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) throw new Xunit.Sdk.XunitException($"waited 10 s for {waitedFor}, still not there");
            frame();
            Note(canvas());
            Thread.Sleep(1);
        }
        Note(canvas());
    }
}
