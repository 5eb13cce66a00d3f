namespace Vexa.Game.Shell.Fitting;

/// <summary>How a screen lays itself out: the phone's upright column, or spread across a wide window.</summary>
public enum ScreenArrangement
{
    Portrait = 0,
    Landscape = 1,
}
