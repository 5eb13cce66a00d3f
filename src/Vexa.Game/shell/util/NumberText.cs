using System.Globalization;

namespace Vexa.Game.Shell.Utilities;

/// <summary>
/// The decimal text of a whole number, kept for 0 to <see cref="MaxCached"/> (every number a run deals), so a
/// label showing a new number each answer makes no garbage. Shared by every game of the process; two threads
/// making the same text at once only make it twice.
/// </summary>
public static class NumberText
{
    /// <summary>Largest number whose text is kept; others are made on each call.</summary>
    public const int MaxCached = 9999;

    static readonly string?[] texts = new string?[MaxCached + 1];

    public static string Of(int n) =>
        (uint)n <= MaxCached ? texts[n] ??= Write(n) : Write(n);

    static string Write(int n) => n.ToString(CultureInfo.InvariantCulture);
}
