using Vexa.Engine;

namespace Vexa.Game.Core;

/// <summary>
/// Marks a mini-game's answer button that stands for a single-digit number, so the digit key of that number
/// presses it (a counting game's "0" button answers to 0, not to the first key). Put it on the button's own
/// object; the mini-game keeps <see cref="digit"/> in step with what the button shows.
/// </summary>
public sealed class AnswerDigit : Component
{
    public int digit;
}
