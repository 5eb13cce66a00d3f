using System.Globalization;

namespace Vexa.Game.Screens;

/// <summary>
/// The countdown's text: seconds rounded to hundredths (a tie goes to the even digit), in the shortest form
/// without trailing zeros, so 60 reads "60" and 12.5 reads "12.5". The number format is the invariant one (a
/// point before the decimals), which is the format of every language the game offers; the desktop's own regional
/// setting does not turn it into "12,5". The texts are kept per hundredth, because the countdown asks for a new
/// one every frame.
/// </summary>
public sealed class TimeDisplay
{
    /// <summary>Longest time (in hundredths) whose text is kept; longer ones are made on each call.</summary>
    const int MaxCached = 360_000;

    string?[] texts = Array.Empty<string?>();

    /// <summary>The text of <paramref name="seconds"/>.</summary>
    public string Format(float seconds)
    {
        var hundredths = Hundredths(seconds);
        if (hundredths < 0 || hundredths > MaxCached) return Write(hundredths);
        if (hundredths >= texts.Length) Array.Resize(ref texts, (int)Math.Min(MaxCached + 1, Math.Max(hundredths + 1, texts.Length * 2L)));
        return texts[hundredths] ??= Write(hundredths);
    }

    /// <summary>The seconds in whole hundredths; the float's exact value is rounded, ties to even.</summary>
    public static long Hundredths(float seconds) => (long)Math.Round((double)seconds * 100.0, MidpointRounding.ToEven);

    static string Write(long hundredths) => (hundredths / 100.0).ToString(CultureInfo.InvariantCulture);
}
