using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.Common;
using Vexa.Game.Shell.Sound;

namespace Vexa.Game.MiniGames.Colock;

/// <summary>
/// Read the clock: the dial shows a time and the player presses the button with that time in digits. Times run
/// from 1 to 11 o'clock with minutes 0 to 49, and the last button is never the answer; the mode changes nothing.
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

    /// <summary>Turns the hands to <paramref name="hour"/>:<paramref name="minute"/> (clockwise is negative).</summary>
    public void SetDial(int hour, int minute)
    {
        Turn(hourTsf, -(minute * 0.5f + hour * 30));
        Turn(minuteTsf, -(minute * 6f));
    }

    static void Turn(RectTransform? hand, float angle)
    {
        if (hand == null) return;
        hand.DOKill();
        hand.DOLocalRotate(new Vector3(0, 0, angle), HandTurnTime);
    }

    /// <summary>True when the time is the dial's; then the next puzzle is dealt at once.</summary>
    public bool IsRight(int hour, int minute)
    {
        AnswerFeedback.StartCountdownOnFirstAnswer();
        if (hour != curHour || minute != curMinute) return false;
        UpdateLevel();
        return true;
    }
}
