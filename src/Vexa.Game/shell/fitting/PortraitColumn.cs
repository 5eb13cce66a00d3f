using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Shell.Fitting;

/// <summary>
/// The phone's screen shown in a wide window: a screen's root as the widest upright screen (3:4), centred in the
/// canvas and scaled to its height, the background beside it. The landscape arrangements fall back on it where
/// the window is too narrow for their own layout.
/// </summary>
public static class PortraitColumn
{
    /// <summary>The upright screen the column shows, in its own canvas units.</summary>
    public static readonly Vector2 ColumnSize = new(BuildScreen.ReferenceLong / BuildScreen.WidestAspect, BuildScreen.ReferenceLong);

    /// <summary>The scale that fits the column into <paramref name="room"/>.</summary>
    public static float ScaleIn(Vector2 room) => MathF.Min(room.Y / ColumnSize.Y, room.X / ColumnSize.X);

    /// <summary>Shows <paramref name="root"/> as the column, centred in <paramref name="room"/>. The root's dimming
    /// still covers all of <paramref name="room"/>: the column's sides are dimmed with the screen.</summary>
    public static void Place(RectTransform root, Vector2 room)
    {
        var s = ScaleIn(room);
        root.anchorMin = root.anchorMax = root.pivot = new Vector2(0.5f, 0.5f);
        root.sizeDelta = ColumnSize;
        root.anchoredPosition = Vector2.Zero;
        root.localScale = new Vector3(s, s, 1f);
        ShadesUnder(root, shade =>
        {
            shade.anchorMin = shade.anchorMax = shade.pivot = new Vector2(0.5f, 0.5f);
            shade.anchoredPosition = Vector2.Zero;
            shade.sizeDelta = room / s;
        });
    }

    /// <summary>Gives <paramref name="root"/> the whole canvas again, unscaled, its dimming stretched with it.</summary>
    public static void Fill(RectTransform root)
    {
        root.Stretch();
        root.localScale = Vector3.One;
        ShadesUnder(root, static shade => shade.Stretch());
    }

    /// <summary>Runs <paramref name="act"/> on the dimming layers of <paramref name="rt"/>: its children marked as
    /// shades, and theirs under children that only stretch over it (a banner's or a dialog's holder).</summary>
    static void ShadesUnder(RectTransform rt, Action<RectTransform> act)
    {
        for (int i = 0; i < rt.childCount; i++)
        {
            var child = rt.GetChild(i);
            if (child.gameObject.GetComponent<WindowShade>() != null) act(child);
            else if (child.anchorMin == Vector2.Zero && child.anchorMax == Vector2.One && child.sizeDelta == Vector2.Zero
                && child.anchoredPosition == Vector2.Zero && child.localScale == Vector3.One) ShadesUnder(child, act);
        }
    }
}
