using Vexa.Game.Shell.Utilities;

namespace Vexa.Game.Services.History;

/// <summary>
/// The moment a run ends, read through the game's clock seam (<see cref="Util.Now"/>, local time) and turned into
/// the UTC instant and the local day the history keeps. The zone is the player's own unless a test gives one.
/// </summary>
public static class HistoryClock
{
    /// <summary>The UTC instant and local day of the local time <paramref name="local"/> in <paramref name="zone"/>.
    /// A local time that the zone skips (the hour lost when clocks go forward) is read with the offset before the
    /// jump, as a clock not yet moved on means it; one that happens twice (the hour gained) as its first,
    /// daylight-time occurrence. Neither throws.</summary>
    public static (DateTime utc, DateOnly day) Resolve(DateTime local, TimeZoneInfo zone)
    {
        var wall = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        var day = DateOnly.FromDateTime(wall);
        if (zone.IsInvalidTime(wall))
        {
            var before = zone.GetUtcOffset(wall.AddHours(-3));
            return (DateTime.SpecifyKind(wall - before, DateTimeKind.Utc), day);
        }
        if (zone.IsAmbiguousTime(wall))
        {
            var offsets = zone.GetAmbiguousTimeOffsets(wall);
            var larger = offsets[0] > offsets[1] ? offsets[0] : offsets[1];
            return (DateTime.SpecifyKind(wall - larger, DateTimeKind.Utc), day);
        }
        return (TimeZoneInfo.ConvertTimeToUtc(wall, zone), day);
    }

    /// <summary>Now, through the clock seam.</summary>
    public static (DateTime utc, DateOnly day) Now(TimeZoneInfo zone) => Resolve(Util.Now, zone);

    /// <summary>The local time through the clock seam.</summary>
    public static DateTime LocalNow => Util.Now;

    /// <summary>Today's local day through the clock seam.</summary>
    public static DateOnly Today => DateOnly.FromDateTime(Util.Now);
}
