using Vexa.Engine;
using Vexa.Game.Core;

namespace Vexa.Game.MiniGames.BiggestNumber;

/// <summary>A button of <see cref="LevelBiggerNumber2"/> showing a number or a subtraction.</summary>
public sealed class LevelBiggerNumber2Item : BiggestNumberItemBase
{
    public LevelBiggerNumber2? lbn2;

    /// <summary>The value of what the label shows.</summary>
    public int totalNumber;

    protected override LevelBase? Owner => lbn2;

    protected override bool IsRight() => lbn2!.IsBigger(this);

    /// <summary>Draws and shows a new value: half the time a number d from [a, b), else e − d with e from [b, c).</summary>
    public void UpdateItem()
    {
        var (a, b, c) = Ranges(lbn2?.gameMode ?? GameMode.Easy);
        var f = Rand.value;
        var d = Rand.Range(a, b - 1);
        if (f > 0.5f)
        {
            totalNumber = d;
            Show(d.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        var e = Rand.Range(b, c - 1);
        totalNumber = e - d;
        Show(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} - {1}", e, d));
    }

    /// <summary>The low, middle and high bounds of the drawn numbers in a mode.</summary>
    public static (int a, int b, int c) Ranges(GameMode gm) => gm switch
    {
        GameMode.Easy => (1, 10, 15),
        GameMode.Normal => (1, 15, 20),
        _ => (10, 20, 25),
    };
}
