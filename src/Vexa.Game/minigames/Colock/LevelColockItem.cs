using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.MiniGames.Common;

namespace Vexa.Game.MiniGames.Colock;

/// <summary>An answer button of <see cref="LevelColock"/>: a digital time on a rolling label.</summary>
public sealed class LevelColockItem : Component
{
    public RollingLabel? label;
    public Button? btn;
    public LevelColock? lc;

    /// <summary>The time on the button.</summary>
    public int hour, minute;

    public Text? text1 => label?.text1;
    public Text? text2 => label?.text2;
    /// <summary>The label showing the time, and the one waiting below for the next.</summary>
    public Text? curText => label?.curText;
    public Text? nextText => label?.nextText;

    protected override void Start() => btn?.onClick.AddListener(BtnPress);

    /// <summary>Shows a time at once.</summary>
    public void Init(int _hour, int _minute, LevelColock _lc)
    {
        lc = _lc;
        hour = _hour;
        minute = _minute;
        label?.Show(TimeStr(_hour, _minute));
    }

    /// <summary>Rolls to a new time.</summary>
    public void UpdateItem(int _hour, int _minute)
    {
        hour = _hour;
        minute = _minute;
        label?.RollTo(TimeStr(_hour, _minute));
    }

    /// <summary>The time as on a digital clock: 7 and 5 give "07:05". The texts of a twelve-hour dial are made once,
    /// as every answer shows new ones.</summary>
    public static string TimeStr(int _hour, int _minute) =>
        (uint)_hour < DialHours && (uint)_minute < MinutesPerHour ? dialTimes[_hour * MinutesPerHour + _minute] : Write(_hour, _minute);

    const int DialHours = 12, MinutesPerHour = 60;

    static readonly string[] dialTimes = Enumerable.Range(0, DialHours * MinutesPerHour)
        .Select(i => Write(i / MinutesPerHour, i % MinutesPerHour)).ToArray();

    static string Write(int hour, int minute) =>
        string.Format(CultureInfo.InvariantCulture, "{0}:{1}", TwoDigits(hour), TwoDigits(minute));

    static string TwoDigits(int n) =>
        n < 10 ? string.Format(CultureInfo.InvariantCulture, "0{0}", n) : n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Handles a press: a right time scores, a wrong one costs time; the puzzle then stays.</summary>
    public void BtnPress()
    {
        if (lc == null) return;
        lc.Answered(lc.IsRight(hour, minute), btn, transform.position);
    }
}
