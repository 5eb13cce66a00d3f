namespace Vexa.Game.Shell.Utilities;

public static partial class Util
{
    [ThreadStatic] static Func<DateTime>? clockOverride;

    /// <summary>
    /// Replaces the local clock the time functions read; null restores the system clock. It applies to the
    /// calling thread only, like the current game runtime, so tests on parallel threads never see each other's.
    /// </summary>
    public static Func<DateTime>? nowOverride
    {
        get => clockOverride;
        set => clockOverride = value;
    }

    /// <summary>The local date and time now.</summary>
    // The one place the game reads the system's local clock; everything else asks here.
#pragma warning disable RS0030
    public static DateTime Now => clockOverride?.Invoke() ?? DateTime.Now;
#pragma warning restore RS0030

    /// <summary>The number with at least two digits: 5 gives "05", 123 gives "123".</summary>
    public static string NumFormatting(int num) => num.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>"mm:ss" below an hour, otherwise "hh:mm:ss" (hours may exceed two digits).</summary>
    public static string GetStringByTime(int sec)
    {
        if (sec < 3600) return NumFormatting(sec / 60) + ":" + NumFormatting(sec % 60);
        return NumFormatting(sec / 3600) + ":" + NumFormatting(sec % 3600 / 60) + ":" + NumFormatting(sec % 60);
    }

    /// <summary>True when today's local date is on or after the given date.</summary>
    public static bool DateTimeLimit(int year, int month, int day)
    {
        var today = Now;
        if (today.Year != year) return today.Year > year;
        if (today.Month != month) return today.Month > month;
        return today.Day >= day;
    }

    /// <summary>Whole seconds since 0001-01-01 00:00 (ticks divided by ten million).</summary>
    public static long DateTime2SecondTime(DateTime dt) => dt.Ticks / TimeSpan.TicksPerSecond;

    /// <summary>Milliseconds from the Unix epoch (UTC) to <paramref name="date"/> taken to UTC, rounded half to even.</summary>
    public static long DateTime2Mesc(DateTime date) =>
        (long)Math.Round((date.ToUniversalTime() - DateTime.UnixEpoch).TotalMilliseconds, MidpointRounding.ToEven);

    /// <summary>The local date and time <paramref name="t"/> milliseconds after the Unix epoch (UTC).</summary>
    public static DateTime Msec2DateTime(long t) => DateTime.UnixEpoch.AddMilliseconds(t).ToLocalTime();
}
