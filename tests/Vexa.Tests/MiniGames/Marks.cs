using Vexa.Game.Core;
using Vexa.Engine.UI;

namespace Vexa.Tests.MiniGames;

/// <summary>Reads the wrong-answer mark of an answer control.</summary>
internal static class Marks
{
    /// <summary>True while <paramref name="button"/> shows its wrong-answer mark.</summary>
    public static bool Marked(this Button? button) => button?.GetComponent<WrongMark>()?.shown == true;
}
