using Vexa.Game.Core;
using Vexa.Game.Shell.Utilities;

namespace Vexa.Game.MiniGames.BiggestNumber;

/// <summary>A button of <see cref="LevelBiggerNumber"/> showing one whole number.</summary>
public sealed class LevelBiggerNumberItem : BiggestNumberItemBase
{
    /// <summary>The value shown.</summary>
    public int number;

    public LevelBiggerNumber? levelBiggerNumber;

    protected override LevelBase? Owner => levelBiggerNumber;

    protected override bool IsRight() => levelBiggerNumber!.IsBigger(number);

    /// <summary>Shows a new number and hides the marker.</summary>
    public void UpdateNumber(int _number)
    {
        number = _number;
        Show(NumberText.Of(_number));
    }
}
