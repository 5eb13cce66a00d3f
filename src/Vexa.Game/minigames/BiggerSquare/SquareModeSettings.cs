using Vexa.Game.Core;

namespace Vexa.Game.MiniGames.BiggerSquare;

/// <summary>
/// How a mode plays: the bounds of a new square's size (canvas units), the seconds a square would take to grow
/// from nothing to full size, and the seconds between two spawn ticks.
/// </summary>
public readonly record struct SquareModeSettings(int startMinSize, int startMaxSize, float lifeTime, float spawnTime)
{
    public static SquareModeSettings For(GameMode mode) => mode switch
    {
        GameMode.Easy => new(50, 150, 8.0f, 1.0f),
        GameMode.Normal => new(90, 180, 2.5f, 0.8f),
        _ => new(90, 200, 2.0f, 0.6f),
    };
}
