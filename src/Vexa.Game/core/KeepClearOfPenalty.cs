using Vexa.Engine;

namespace Vexa.Game.Core;

/// <summary>
/// Marks a piece of a mini-game that the floating penalty text keeps off while the piece is shown: a badge that
/// sticks out of its control (never covered), or a picture the question is read from (covered only where nothing
/// else leaves room). Answer controls need no mark; the play screen keeps the text off all of them.
/// </summary>
public sealed class KeepClearOfPenalty : Component
{
    /// <summary>True for a picture: the text may cover it when the screen is full.</summary>
    public bool picture;

    /// <summary>Marks <paramref name="go"/> as a picture the text should rather not cover.</summary>
    public static void Picture(GameObject go) => go.AddComponent<KeepClearOfPenalty>().picture = true;
}
