using Vexa.Engine;

namespace Vexa.Game.MiniGames.Common;

/// <summary>A colour mini-game's own palette and the one it plays with while the colour assist is on.</summary>
public readonly record struct PaletteChoice(Color[] standard, Color[] assist)
{
    /// <summary>The palette for a run starting now.</summary>
    public Color[] Current => ColorAssist.enabled ? assist : standard;
}
