namespace Vexa.Game.Shell.Fitting;

/// <summary>Which way the game is held.</summary>
public enum GameOrientation
{
    Portrait = 0,
    Landscape = 1,
}
