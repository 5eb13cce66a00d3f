using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Core;

namespace Vexa.Game.Screens;

/// <summary>
/// Answers from the keyboard while a level runs on the play screen: digits 1-9 press the answer controls in
/// reading order (or, where the controls stand for numbers marked with <see cref="AnswerDigit"/>, digits 0-9 press
/// the control of that number), the arrow keys the controls marked with that <see cref="AnswerDirection"/>, Space
/// the only control of a one-button mini-game. Each press is a click to the button, so the mini-game cannot tell it from
/// the mouse. Meanwhile the menus' keyboard focus is off; it comes back as soon as anything covers the level.
/// </summary>
public sealed class AnswerKeys : Component
{
    public PlayUI? playUI;
    readonly List<Button> answers = new();

    protected override void Update()
    {
        var events = EventSystem.current;
        var running = playUI != null && playUI.IsRunningOnTop;
        events.keyboardNavigation = !running;
        if (!running || !TryFindKey(out var key, out var digit, out var direction)) return;
        LevelAnswers.Collect(answers);
        var target = Target(digit, direction, key);
        answers.Clear();
        if (target == null || !events.Press(target, key)) return;
        if (playUI!.keyHints != null) playUI.keyHints.shown = true;
    }

    /// <summary>The answer key pressed this frame: a digit (0-9, main row or keypad), an arrow or Space; the digit
    /// is −1 for the others.</summary>
    static bool TryFindKey(out KeyCode key, out int digit, out Direction? direction)
    {
        direction = null;
        for (digit = 0; digit <= 9; digit++)
        {
            key = KeyCode.Alpha0 + digit;
            if (Input.GetKeyDown(key)) return true;
            key = KeyCode.Keypad0 + digit;
            if (Input.GetKeyDown(key)) return true;
        }
        digit = -1;
        key = Input.GetKeyDown(KeyCode.LeftArrow) ? KeyCode.LeftArrow
            : Input.GetKeyDown(KeyCode.RightArrow) ? KeyCode.RightArrow
            : Input.GetKeyDown(KeyCode.UpArrow) ? KeyCode.UpArrow
            : Input.GetKeyDown(KeyCode.DownArrow) ? KeyCode.DownArrow
            : Input.GetKeyDown(KeyCode.Space) ? KeyCode.Space
            : KeyCode.None;
        direction = DirectionOf(key);
        return key != KeyCode.None;
    }

    /// <summary>The control a digit key presses: the one marked with that number where the controls are numbers,
    /// else the digit-th in reading order (1 the first).</summary>
    public static Button? ByDigit(List<Button> answers, int digit)
    {
        bool marked = false;
        for (int i = 0; i < answers.Count; i++)
        {
            if (answers[i].GetComponent<AnswerDigit>() is not { } mark) continue;
            if (mark.digit == digit) return answers[i];
            marked = true;
        }
        if (marked) return null;
        return digit >= 1 && digit <= answers.Count ? answers[digit - 1] : null;
    }

    /// <summary>The digit key that presses <paramref name="answers"/>[<paramref name="index"/>].</summary>
    public static int DigitOf(List<Button> answers, int index) =>
        answers[index].GetComponent<AnswerDigit>() is { } mark ? mark.digit : index + 1;

    /// <summary>The key to name on <paramref name="answers"/>[<paramref name="index"/>]: Space for a level's only
    /// control, the arrow of a control marked with a direction, else its digit on the main row; None when no key
    /// reaches it. Where a digit presses the control too, the key named is the one the control is made for.</summary>
    public static KeyCode KeyOf(List<Button> answers, int index)
    {
        if (answers.Count == 1) return KeyCode.Space;
        if (answers[index].GetComponent<AnswerDirection>() is { } mark) return ArrowOf(mark.direction);
        var digit = DigitOf(answers, index);
        return digit is >= 0 and <= 9 ? KeyCode.Alpha0 + digit : KeyCode.None;
    }

    static Direction? DirectionOf(KeyCode key) => key switch
    {
        KeyCode.LeftArrow => Direction.Left,
        KeyCode.RightArrow => Direction.Right,
        KeyCode.UpArrow => Direction.Up,
        KeyCode.DownArrow => Direction.Down,
        _ => null,
    };

    static KeyCode ArrowOf(Direction direction) => direction switch
    {
        Direction.Left => KeyCode.LeftArrow,
        Direction.Right => KeyCode.RightArrow,
        Direction.Up => KeyCode.UpArrow,
        _ => KeyCode.DownArrow,
    };

    Button? Target(int digit, Direction? direction, KeyCode key)
    {
        if (digit >= 0) return ByDigit(answers, digit);
        if (direction is { } d)
        {
            for (int i = 0; i < answers.Count; i++)
                if (answers[i].GetComponent<AnswerDirection>() is { } mark && mark.direction == d) return answers[i];
            return null;
        }
        return key == KeyCode.Space && answers.Count == 1 ? answers[0] : null;
    }
}
