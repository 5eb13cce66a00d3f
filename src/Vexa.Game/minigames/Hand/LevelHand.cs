using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.Shell.Languages;

namespace Vexa.Game.MiniGames.Hand;

/// <summary>
/// Rock, paper, scissors against a shown hand: the instruction says whether to win, lose or draw, and the player
/// presses the one of three hands that does it. Hands are 1 rock, 2 scissors, 3 paper; 1 beats 2, 2 beats 3,
/// 3 beats 1. Easy asks only to win or lose, Normal adds draw; a hand and instruction may repeat.
/// </summary>
public sealed class LevelHand : LevelBase
{
    public LevelHand() : base(LevelType.LevelHand) { }

    /// <summary>Instructions by <see cref="rightType"/>.</summary>
    public const int Win = 1, Lose = 2, Draw = 3;

    /// <summary>Scale the shown hand pops up from on every deal, so a repeated puzzle still reads as a new one.</summary>
    public const float DealPopScale = 0.85f;
    public const float DealPopTime = 0.15f;

    public Text? targetText;
    /// <summary>The hand to play against, at its picture's natural size.</summary>
    public Image? targetImage;
    /// <summary>The pictures of hands 1, 2 and 3.</summary>
    public Sprite? sprite1, sprite2, sprite3;
    /// <summary>The answers hand 1, 2 and 3, left to right.</summary>
    public Button? btn1, btn2, btn3;
    /// <summary>The chip behind the instruction, coloured by it.</summary>
    public Image? instructionChip;
    /// <summary>Instruction colours, entry <see cref="rightType"/> − 1.</summary>
    public Color[] instructionColors = [];

    /// <summary>The instruction: <see cref="Win"/>, <see cref="Lose"/> or <see cref="Draw"/>.</summary>
    public int rightType = Win;
    /// <summary>The hand shown, 1..3.</summary>
    public int curHand = 1;

    protected override void Start()
    {
        btn1?.onClick.AddListener(() => BtnPress(1, btn1.transform));
        btn2?.onClick.AddListener(() => BtnPress(2, btn2.transform));
        btn3?.onClick.AddListener(() => BtnPress(3, btn3.transform));
    }

    public override void StartLevel() => UpdateLevel();

    /// <summary>Deals a puzzle: an instruction allowed in the mode (Hard keeps the last one) and a hand to face.</summary>
    public void UpdateLevel()
    {
        rightType = gameMode switch
        {
            GameMode.Easy => Rand.Range(Win, Lose),
            GameMode.Normal => Rand.Range(Win, Draw),
            _ => rightType,
        };
        if (targetText != null) targetText.text = Localization.Instance.GetString(InstructionKey(rightType));
        if (instructionChip != null && rightType >= 1 && rightType <= instructionColors.Length)
            instructionChip.color = instructionColors[rightType - 1];
        curHand = Rand.Range(1, 3);
        if (targetImage != null)
        {
            targetImage.sprite = curHand switch { 1 => sprite1, 2 => sprite2, _ => sprite3 };
            targetImage.SetNativeSize();
            Pop(targetImage.rectTransform);
        }
    }

    /// <summary>The text key of an instruction.</summary>
    public static string InstructionKey(int _rightType) => _rightType switch
    {
        Win => "win",
        Lose => "lose",
        _ => "draw",
    };

    /// <summary>The hand that beats <paramref name="_hand"/>; 0 for no hand.</summary>
    public static int GetWin(int _hand) => _hand switch { 1 => 3, 2 => 1, 3 => 2, _ => 0 };

    /// <summary>The hand that loses to <paramref name="_hand"/>; 0 for no hand.</summary>
    public static int GetLose(int _hand) => _hand switch { 1 => 2, 2 => 3, 3 => 1, _ => 0 };

    /// <summary>The hand that carries out the instruction against the shown hand (a draw is the same hand).</summary>
    public int Answer() => rightType switch
    {
        Win => GetWin(curHand),
        Lose => GetLose(curHand),
        _ => curHand,
    };

    /// <summary>True when <paramref name="_hand"/> carries out the instruction.</summary>
    public bool IsRight(int _hand)
    {
        if (_hand != Answer()) return false;
        return true;
    }

    protected override void NextPuzzle() => UpdateLevel();

    /// <summary>Handles a press of hand <paramref name="_hand"/> on the button at <paramref name="tsf"/>: a right
    /// one scores, a wrong one costs time, floated above the button, and the puzzle stays.</summary>
    public void BtnPress(int _hand, RectTransform tsf)
    {
        Answered(IsRight(_hand), tsf.gameObject.GetComponent<Button>(), tsf.position + new Vector3(0, 150, 0));
    }

    // Played in LateUpdate, where a tween would have moved it, so a deal on every answer makes no tween objects.
    FrameAnimation pop;

    void Pop(RectTransform rt)
    {
        rt.localScale = new Vector3(DealPopScale, DealPopScale, 1);
        pop.Start(DealPopTime);
    }

    protected override void LateUpdate()
    {
        if (!pop.running || targetImage == null) return;
        var t = pop.Advance(Time.deltaTime);
        var s = pop.running ? DealPopScale + (1 - DealPopScale) * t : 1f; // the end exactly
        targetImage.rectTransform.localScale = new Vector3(s);
    }
}
