namespace Vexa.Game.MiniGames.Hanoi;

/// <summary>How a disc stack is drawn: seen from above (concentric discs) or from the side (bars on a peg).</summary>
public enum ViewType
{
    Top = 0,
    Side = 1,
}
