using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Screens;

/// <summary>A label that counts a number up from 0, easing out, and rewrites its text only when the shown number changes.</summary>
public sealed class CountUpText : Component
{
    public const float Duration = 0.9f;

    public Text? label;

    Func<int, string> format = static n => n.ToString(CultureInfo.InvariantCulture);
    int target, shown = -1;
    float elapsed;
    bool running;

    /// <summary>Counts from 0 to <paramref name="to"/>, writing each value through <paramref name="formatter"/>.</summary>
    public void Play(int to, Func<int, string> formatter)
    {
        format = formatter;
        target = Math.Max(0, to);
        elapsed = 0;
        shown = -1;
        running = true;
        Show(0);
    }

    protected override void Update()
    {
        if (!running) return;
        elapsed += Time.deltaTime;
        var t = Math.Clamp(elapsed / Duration, 0f, 1f);
        var eased = 1f - (1f - t) * (1f - t);
        Show((int)MathF.Round(target * eased));
        if (t >= 1f) running = false;
    }

    void Show(int value)
    {
        if (value == shown || label == null) return;
        shown = value;
        label.text = format(value);
    }
}
