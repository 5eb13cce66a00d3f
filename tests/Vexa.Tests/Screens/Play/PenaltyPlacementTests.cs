using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Screens;

namespace Vexa.Tests.Screens.Play;

/// <summary>Where the penalty text goes among the things it keeps off, on a 1000 x 1000 screen, one world unit a
/// canvas unit: a 200 x 80 text rising 60 for a penalty at (500, 500), which would start at (320, 524).</summary>
public class PenaltyPlacementTests
{
    static readonly RectF screen = new(0, 0, 1000, 1000);
    static readonly Vector2 point = new(500, 500), size = new(200, 80);
    const float Rise = 60;

    static RectF Place(RectF[] never, RectF[] rather) => PenaltyPlacement.Place(point, size, Rise, screen, never, rather, 1);

    /// <summary>The text's way: its rect from the start of its rise to the end.</summary>
    static RectF Way(RectF start) => new(start.x, start.y, start.width, start.height + Rise);

    static bool Overlap(RectF a, RectF b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    [Fact]
    public void With_nothing_in_the_way_the_text_starts_above_and_left_of_the_point()
    {
        var at = Place([], []);
        Assert.Equal(new RectF(point.X + PenaltyPlacement.Reach - size.X, point.Y + PenaltyPlacement.Lift, size.X, size.Y), at);
    }

    public static TheoryData<string, RectF[], RectF[]> Crowds() => new()
    {
        // A control right over the first spot: the text goes round it.
        { "a control above the point", [new(250, 520, 500, 200)], [] },
        // A row of controls over the whole width above the point, and one below: the text finds the gap between.
        { "rows above and below", [new(0, 520, 1000, 200), new(0, 200, 1000, 150)], [] },
        // A picture where the text would go: it goes elsewhere while there is room.
        { "a picture above the point", [], [new(100, 500, 800, 300)] },
    };

    [Theory]
    [MemberData(nameof(Crowds))]
    public void The_text_takes_the_nearest_spot_clear_of_everything_and_stays_on_screen(string crowd, RectF[] never, RectF[] rather)
    {
        var at = Place(never, rather);
        var way = Way(at);
        foreach (var r in never) Assert.False(Overlap(way, r), $"{crowd}: the text at {at} covers the control {r}");
        foreach (var r in rather) Assert.False(Overlap(way, r), $"{crowd}: the text at {at} covers the picture {r}");
        Assert.True(way.x >= 0 && way.y >= 0 && way.xMax <= 1000 && way.yMax <= 1000, $"{crowd}: the text at {at} leaves the screen");
    }

    [Fact]
    public void Where_only_a_picture_leaves_room_the_text_covers_the_picture_never_a_control()
    {
        // Controls fill the screen but for a band across the top, where a picture lies.
        RectF[] never = [new(0, 0, 1000, 760)];
        RectF[] rather = [new(0, 760, 1000, 240)];
        var way = Way(Place(never, rather));
        Assert.False(Overlap(way, never[0]), $"the text's way {way} covers the controls");
        Assert.True(way.yMax <= 1000, "the text leaves the screen");
    }

    [Fact]
    public void With_no_room_at_all_the_text_keeps_its_first_spot()
    {
        var at = Place([new RectF(0, 0, 1000, 1000)], []);
        Assert.Equal(new Vector2(point.X + PenaltyPlacement.Reach - size.X, point.Y + PenaltyPlacement.Lift), new Vector2(at.x, at.y));
    }
}
