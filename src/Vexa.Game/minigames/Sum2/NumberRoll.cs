using Vexa.Game.MiniGames.Common;
using Vexa.Game.Shell.Utilities;

namespace Vexa.Game.MiniGames.Sum2;

/// <summary>How the tiles and the buttons put a new number on their rolling label.</summary>
static class NumberRoll
{
    /// <summary>Shows <paramref name="number"/> at once when <paramref name="showAtOnce"/> is set (a run's first
    /// puzzle), else rolls it in; either way later numbers roll.</summary>
    public static void Put(RollingLabel? label, int number, ref bool showAtOnce)
    {
        if (label == null) return;
        var text = NumberText.Of(number);
        if (showAtOnce) label.Show(text);
        else label.RollTo(text);
        showAtOnce = false;
    }
}
