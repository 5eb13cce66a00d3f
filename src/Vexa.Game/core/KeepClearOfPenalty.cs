using Vexa.Engine;

namespace Vexa.Game.Core;

/// <summary>
/// Marks a piece of a mini-game that the floating penalty text must not cover while the piece is shown: a badge
/// that sticks out of its control, or the picture a question is read from. Answer controls need no mark; the play
/// screen keeps the text off all of them.
/// </summary>
public sealed class KeepClearOfPenalty : Component
{
}
