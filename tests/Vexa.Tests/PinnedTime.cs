using Vexa.Game.Shell.Utilities;

namespace Vexa.Tests;

/// <summary>
/// Fixes the local clock the game reads (on this thread) until disposed, so a test that checks a recorded date
/// passes across midnight too. The pinned day is one the wall clock never shows while the tests run.
/// </summary>
internal sealed class PinnedTime : IDisposable
{
    /// <summary>A late evening in a leap year's February, a day with no other meaning to the game.</summary>
    public static readonly DateTime Default = new(2024, 2, 29, 23, 59, 50, DateTimeKind.Local);

    readonly Func<DateTime>? before;

    public readonly DateTime now;

    PinnedTime(DateTime now)
    {
        this.now = now;
        before = Util.nowOverride;
        Util.nowOverride = () => now;
    }

    public static PinnedTime At(DateTime now) => new(now);

    public static PinnedTime AtDefault() => new(Default);

    /// <summary>The date as the score history stores it after the score: "score,year,month,day".</summary>
    public string History(int score) => $"{score},{now.Year},{now.Month},{now.Day}";

    public void Dispose() => Util.nowOverride = before;
}
