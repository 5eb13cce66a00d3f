using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Game.Core;
using Vexa.Game.Shell.Sound;

namespace Vexa.Game.MiniGames.Colock;

/// <summary>
/// Read the clock: the dial shows a time and the player presses the button with that time in digits. Times run
/// from 1 to 11 o'clock with minutes 0 to 49, and the last button is never the answer; the mode changes nothing.
/// The hands turn on every answer, so the turn plays in <c>LateUpdate</c> (where a tween would have moved them, in
/// the frame it starts) and makes no objects.
/// </summary>
public sealed class LevelColock : LevelBase
{
    /// <summary>Seconds the hands take to turn to a new time.</summary>
    public const float HandTurnTime = 0.2f;

    public LevelColock() : base(LevelType.LevelColock) { }

    /// <summary>The hands, pivoting on the dial's centre and pointing to 12 at angle 0.</summary>
    public RectTransform? hourTsf, minuteTsf;

    /// <summary>The answer buttons in reading order.</summary>
    public LevelColockItem[] items = Array.Empty<LevelColockItem>();

    /// <summary>The time the dial shows.</summary>
    public int curHour, curMinute;

    FrameAnimation turn;
    float hourFrom, hourTo, minuteFrom, minuteTo;

    public override void StartLevel()
    {
        SoundManager.Instance.PlayAudio(UConst.Sound_clock, false, 1);
        UpdateLevel();
    }

    public static int RandomHour() => Rand.Range(1, 11);

    public static int RandomMinute() => Rand.Range(0, 49);

    /// <summary>Deals a new time on the dial, on one button, and other times on the rest; before the countdown
    /// runs the buttons show their times at once, afterwards they roll to them.</summary>
    public void UpdateLevel()
    {
        curHour = RandomHour();
        curMinute = RandomMinute();
        SetDial(curHour, curMinute);
        var answerAt = AnswerIndex(items.Length);
        var roll = LevelManager.Instance.isPlaying;
        for (int i = 0; i < items.Length; i++)
        {
            var (hour, minute) = i == answerAt ? (curHour, curMinute) : OtherTime();
            if (roll) items[i].UpdateItem(hour, minute);
            else items[i].Init(hour, minute, this);
        }
    }

    /// <summary>The button that gets the answer: any but the last of several; the only one when there is one.</summary>
    static int AnswerIndex(int count) => count <= 1 ? 0 : Rand.Range(0, count - 2);

    /// <summary>A time other than the answer (two wrong buttons may share one).</summary>
    (int hour, int minute) OtherTime()
    {
        int hour, minute;
        do
        {
            hour = RandomHour();
            minute = RandomMinute();
        }
        while (hour == curHour && minute == curMinute);
        return (hour, minute);
    }

    /// <summary>Turns the hands to <paramref name="hour"/>:<paramref name="minute"/> (clockwise is negative), each
    /// the shorter way round from where it is; a turn under way is replaced.</summary>
    public void SetDial(int hour, int minute)
    {
        hourTo = -(minute * 0.5f + hour * 30);
        minuteTo = -(minute * 6f);
        hourFrom = StartAngle(hourTsf, hourTo);
        minuteFrom = StartAngle(minuteTsf, minuteTo);
        turn.Start(HandTurnTime);
    }

    static float StartAngle(RectTransform? hand, float to) => hand == null ? to : Mathf.NearerAngle(hand.localEulerAngles.Z, to);

    protected override void LateUpdate()
    {
        if (!turn.running) return;
        var t = turn.Advance(Time.deltaTime);
        Turn(hourTsf, hourFrom, hourTo, t);
        Turn(minuteTsf, minuteFrom, minuteTo, t);
    }

    // Weighted this way a finished turn rests exactly on the time's angle.
    static void Turn(RectTransform? hand, float from, float to, float t)
    {
        if (hand != null) hand.localEulerAngles = new Vector3(0, 0, from * (1 - t) + to * t);
    }

    /// <summary>True when the time is the dial's.</summary>
    public bool IsRight(int hour, int minute)
    {
        if (hour != curHour || minute != curMinute) return false;
        return true;
    }

    protected override void NextPuzzle() => UpdateLevel();
}
