using Vexa.Game.Shell.UI;
using Vexa.Engine;

namespace Vexa.Game.MiniGames.Common;

/// <summary>
/// The palette a colour mini-game plays with while the colour assist is on. A run starting with the assist on
/// takes it in place of the level's own palette, which comes back for the first run with the assist off; with
/// the assist never on, the level's palette is left as the scene set it.
/// </summary>
public sealed class AssistPalette(Color[] colors)
{
    public Color[] colors { get; } = colors;

    /// <summary>The level's own palette, kept while the assist one is in use.</summary>
    Color[]? own;

    /// <summary>The palette for a run starting now, given the level's <paramref name="current"/> one.</summary>
    public Color[] For(Color[] current)
    {
        if (ColorAssist.enabled)
        {
            own ??= current;
            return colors;
        }
        var back = own ?? current;
        own = null;
        return back;
    }
}
