using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Screens;

/// <summary>Keeps the backing images of a label as opaque as the label itself, so a colour fade of the text fades
/// its backing with it.</summary>
public sealed class AlphaFollower : Component
{
    Text? source;
    Image[] followers = Array.Empty<Image>();
    Color[] baseColors = Array.Empty<Color>();

    /// <summary>Makes <paramref name="images"/> follow <paramref name="label"/>, each at its current colour scaled by the label's alpha.</summary>
    public void Follow(Text label, params Image[] images)
    {
        source = label;
        followers = images;
        baseColors = new Color[images.Length];
        for (int i = 0; i < images.Length; i++) baseColors[i] = images[i].color;
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        if (source == null) return;
        var a = source.color.a;
        for (int i = 0; i < followers.Length; i++) followers[i].color = baseColors[i].WithAlpha(baseColors[i].a * a);
    }
}
