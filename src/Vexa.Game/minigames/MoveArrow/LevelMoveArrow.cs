using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Engine.UI;
using Vexa.Game.Core;

namespace Vexa.Game.MiniGames.MoveArrow;

/// <summary>
/// A field of arrows, all pointing one way, scrolls endlessly another way; press the button of the way they
/// point. Pointing and scrolling are drawn independently for every puzzle, so they agree one time in four on
/// average and only the pointing counts. The mode makes no difference. Turns and scrolls restart on every
/// answer, so they play in <c>LateUpdate</c> (where tweens would have moved them, in the frame they start) and
/// make no objects.
/// </summary>
public sealed class LevelMoveArrow : LevelBase
{
    public LevelMoveArrow() : base(LevelType.LevelMoveArrow) { }

    /// <summary>Seconds the arrows take to turn to a new direction.</summary>
    public const float TurnTime = 0.3f;
    /// <summary>Seconds a copy of the field takes to cross from one side to the other.</summary>
    public const float ScrollTime = 4f;
    /// <summary>The second copy starts this much later, half a crossing, so it follows right behind the first.</summary>
    public const float SecondCopyDelay = 2f;

    /// <summary>The answers 1 (up), 2 (down), 3 (left) and 4 (right).</summary>
    public Button? buttonUp, buttonDown, buttonLeft, buttonRight;

    /// <summary>The two copies of the arrow field that scroll one behind the other.</summary>
    public RectTransform? arrowTsf1, arrowTsf2;

    /// <summary>The arrows of each copy; when empty, every image under the copy, hidden ones included, found once.</summary>
    public Image[] arrow1Images = [], arrow2Images = [];

    /// <summary>Seconds the first copy has scrolled in this puzzle; the second is <see cref="SecondCopyDelay"/>
    /// behind and waits at the start until then. Null before the first scroll.</summary>
    public double? scrolled;

    FrameAnimation turn;
    float turnFrom, turnTo;

    /// <summary>The field's size: the width of the first copy, the height of the second.</summary>
    public float width, height;

    /// <summary>Start and end of the current scroll.</summary>
    public Vector3 startPos, endPos;

    /// <summary>Where the arrows point: 1 up, 2 down, 3 left, 4 right.</summary>
    public int curDirection;

    protected override void Start()
    {
        Listen(buttonUp, 1);
        Listen(buttonDown, 2);
        Listen(buttonLeft, 3);
        Listen(buttonRight, 4);
    }

    void Listen(Button? button, int direction)
    {
        if (button != null) button.onClick.AddListener(() => BtnPress(direction, button.transform));
    }

    public override void StartLevel() => UpdateLevel();

    /// <summary>Deals a puzzle: a new pointing direction and a new scroll.</summary>
    public void UpdateLevel()
    {
        SetArrowDisplayDirection();
        MoveArrow();
    }

    /// <summary>Draws where the arrows point and turns every arrow of both copies there.</summary>
    public void SetArrowDisplayDirection()
    {
        curDirection = Rand.Range(1, 4);
        if (arrow1Images.Length == 0) arrow1Images = ArrowsOf(arrowTsf1);
        if (arrow2Images.Length == 0) arrow2Images = ArrowsOf(arrowTsf2);
        turnTo = MoveArrowTables.Angle(curDirection);
        // Every arrow always turns together, so one of them tells where all of them are.
        var now = arrow1Images.Length > 0 ? arrow1Images[0].rectTransform.localEulerAngles.Z
            : arrow2Images.Length > 0 ? arrow2Images[0].rectTransform.localEulerAngles.Z : turnTo;
        turnFrom = Mathf.NearerAngle(now, turnTo); // a press during a turn starts the next one from where it is
        turn.Start(TurnTime);
    }

    static Image[] ArrowsOf(RectTransform? copy) =>
        copy == null ? [] : copy.gameObject.GetComponentsInChildren<Image>(includeInactive: true).ToArray();

    static void Turn(Image[] arrows, float angle)
    {
        foreach (var arrow in arrows) arrow.rectTransform.localEulerAngles = new Vector3(0, 0, angle);
    }

    /// <summary>Draws a scroll direction and starts both copies on it from its start, the second one later.</summary>
    public void MoveArrow()
    {
        var m = Rand.Range(1, 4);
        ReadFieldSize();
        (startPos, endPos) = MoveArrowTables.Scroll(m, width, height);
        if (arrowTsf1 == null || arrowTsf2 == null) return;
        // One scroll state for both copies: a new scroll replaces the old one, the second copy's wait included.
        scrolled = 0;
        arrowTsf1.localPosition = startPos;
        arrowTsf2.localPosition = startPos;
    }

    // The copies' size is fixed by the scene; it is read with each scroll because the first puzzle is dealt
    // before the level object has ever been active, so before its first start.
    void ReadFieldSize()
    {
        if (arrowTsf1 != null) width = arrowTsf1.rect.width;
        if (arrowTsf2 != null) height = arrowTsf2.rect.height;
    }

    protected override void LateUpdate()
    {
        var dt = Time.deltaTime;
        if (turn.running)
        {
            var t = turn.Advance(dt);
            var angle = turn.running ? turnFrom + (turnTo - turnFrom) * t : turnTo; // the end exactly as given
            Turn(arrow1Images, angle);
            Turn(arrow2Images, angle);
        }
        if (scrolled is not double s || arrowTsf1 == null || arrowTsf2 == null) return;
        scrolled = s += dt;
        arrowTsf1.localPosition = ScrollAt(s);
        if (s > SecondCopyDelay) arrowTsf2.localPosition = ScrollAt(s - SecondCopyDelay);
    }

    /// <summary>Where a copy is after <paramref name="seconds"/> of crossing from <see cref="startPos"/> to
    /// <see cref="endPos"/> at constant speed, then again from the start, endlessly.</summary>
    Vector3 ScrollAt(double seconds) =>
        Vector3.Lerp(startPos, endPos, (float)(seconds % ScrollTime / ScrollTime));

    /// <summary>True when <paramref name="_direction"/> is where the arrows point. A right answer deals the
    /// next puzzle at once, so a press during a turn is judged by the new direction.</summary>
    public bool IsRight(int _direction)
    {
        if (_direction != curDirection) return false;
        return true;
    }

    protected override void NextPuzzle() => UpdateLevel();

    /// <summary>Handles a press of the button of <paramref name="_hand"/> (<paramref name="tsf"/>, the pressed
    /// button): a right one scores, a wrong one costs time there and keeps the puzzle.</summary>
    public void BtnPress(int _hand, RectTransform tsf)
    {
        Answered(IsRight(_hand), tsf.gameObject.GetComponent<Button>(), tsf.position);
    }
}
