using Vexa.Engine;

namespace Vexa.Game.Core;

/// <summary>A way an answer can point.</summary>
public enum Direction { Left, Right, Up, Down }

/// <summary>
/// Marks a mini-game's answer button with the direction it stands for, so the arrow key of that direction presses
/// it. Put it on the button's own object.
/// </summary>
public sealed class AnswerDirection : Component
{
    public Direction direction;
}
