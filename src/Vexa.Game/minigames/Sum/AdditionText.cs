using System.Globalization;

namespace Vexa.Game.MiniGames.Sum;

/// <summary>
/// The text "x+y" of an addition, kept for terms up to <see cref="MaxCachedTerm"/> (every addition a run deals),
/// so dealing the buttons' additions on each answer makes no garbage.
/// </summary>
static class AdditionText
{
    public const int MaxCachedTerm = 127;

    static readonly string?[,] texts = new string?[MaxCachedTerm + 1, MaxCachedTerm + 1];

    public static string Of(int x, int y) =>
        (uint)x <= MaxCachedTerm && (uint)y <= MaxCachedTerm ? texts[x, y] ??= Write(x, y) : Write(x, y);

    static string Write(int x, int y) => string.Format(CultureInfo.InvariantCulture, "{0}+{1}", x, y);
}
