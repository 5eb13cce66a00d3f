namespace Vexa.Game.Shell.UI;

/// <summary>A fly tip waiting in the queue: its text and how many seconds it stays.</summary>
public sealed class FlyTipData
{
    public string tip;
    public float duration;

    public FlyTipData(string tip, float duration)
    {
        this.tip = tip;
        this.duration = duration;
    }
}
