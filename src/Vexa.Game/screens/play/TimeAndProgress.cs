using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Engine.UI;
using Vexa.Game.Core;
using Vexa.Game.Shell.Languages;
using Vexa.Game.Shell.Sound;

namespace Vexa.Game.Screens;

/// <summary>
/// The countdown box and the progress box of a level run. Both slide in when a level starts and out when the
/// player leaves; the time box flashes red on a penalty, the progress box nudges further in at each milestone.
/// Positions are anchored positions, so the boxes keep their place under the top card whatever the canvas width.
/// </summary>
public sealed class TimeAndProgress : Component
{
    /// <summary>How far each box travels from its hidden position to its shown one.</summary>
    public static readonly Vector3 TimeSlide = new(180, 0, 0), ProgressSlide = new(-140, 0, 0);

    const float MilestoneMoveTime = 0.3f;
    const float FlashTime = 0.5f;
    const float StarPulseScale = 1.4f, StarPulseTime = 0.3f;

    /// <summary>Background of the time box; flashes on a penalty.</summary>
    public Image? timeBg;
    public Text? timeText;
    public Text? progressText;
    /// <summary>Cover over the bar's unreached part: fill 1 at no progress, 0 at three stars.</summary>
    public Image? progressBar;
    public RectTransform? timeTsf, progressTsf;
    public Vector3 timeStartPos, timeEndPos;
    public float timeShowDurationTime = 0.3f;
    public Vector3 progressStartPos, progressEndPos;
    public float progressShowDurationTime = 0.3f;

    /// <summary>The bar's track; the star marks sit along it at the thresholds' progress.</summary>
    public RectTransform? progressTrack;
    /// <summary>Marks of one, two and three stars, lit once the score reaches them.</summary>
    public Image[] starMarks = Array.Empty<Image>();
    public Color starMarkOff = Color.white, starMarkOn = Color.white;

    /// <summary>How much of its milestone nudge the progress box makes (1 all of it); less where the nudge would
    /// carry it off the screen.</summary>
    public float milestoneReach = 1f;

    readonly TimeDisplay timeDisplay = new();
    readonly bool[] starLit = new bool[3];
    bool positionsRead, shown;
    FrameAnimation flash;
    readonly FrameAnimation[] starPulses = new FrameAnimation[3];
    // The progress box's nudge at a milestone, played in Update like the pulses (a slide of the box replaces it).
    FrameAnimation nudge;
    Vector2 nudgeFrom, nudgeTo;

    /// <summary>Records the scene-placed (hidden) positions and the shown positions derived from them.</summary>
    public void InitTweenPos()
    {
        if (timeTsf != null) timeStartPos = timeTsf.anchoredPosition3D;
        timeEndPos = timeStartPos + TimeSlide;
        if (progressTsf != null) progressStartPos = progressTsf.anchoredPosition3D;
        progressEndPos = progressStartPos + ProgressSlide;
        positionsRead = true;
    }

    /// <summary>Slides both boxes in and shows the full time and the run's progress.</summary>
    public void Show(float time, LevelBase levelBase)
    {
        // A level started before the start-up recorded the positions would otherwise slide to the origin.
        if (!positionsRead) InitTweenPos();
        shown = true;
        if (progressText != null) progressText.text = Localization.Instance.GetString("progress");
        Move(timeTsf, timeEndPos, timeShowDurationTime);
        Move(progressTsf, progressEndPos, progressShowDurationTime);
        UpdateTime(time);
        PlaceStarMarks(levelBase);
        UpdateProgress(levelBase);
    }

    /// <summary>Slides both boxes back to their hidden positions.</summary>
    public void Hide()
    {
        if (!positionsRead) return;
        shown = false;
        Move(timeTsf, timeStartPos, timeShowDurationTime);
        Move(progressTsf, progressStartPos, progressShowDurationTime);
    }

    /// <summary>
    /// Moves the boxes' hidden positions (the screen was arranged anew) and the shown ones with them; each box that
    /// moved stands at once where it belongs, shown or hidden as it was.
    /// </summary>
    public void Relocate(Vector2 timeHidden, Vector2 progressHidden)
    {
        // Unmoved, a slide or a nudge under way plays on.
        if (positionsRead && new Vector3(timeHidden, 0) == timeStartPos && new Vector3(progressHidden, 0) == progressStartPos) return;
        timeTsf?.DOKill();
        progressTsf?.DOKill();
        nudge = default;
        timeStartPos = new Vector3(timeHidden, 0);
        timeEndPos = timeStartPos + TimeSlide;
        progressStartPos = new Vector3(progressHidden, 0);
        progressEndPos = progressStartPos + ProgressSlide;
        positionsRead = true;
        if (timeTsf != null) timeTsf.anchoredPosition3D = shown ? timeEndPos : timeStartPos;
        if (progressTsf != null) progressTsf.anchoredPosition3D = shown ? progressEndPos : progressStartPos;
    }

    /// <summary>Shows the remaining seconds.</summary>
    public void UpdateTime(float time)
    {
        if (timeText != null) timeText.text = timeDisplay.Format(time);
    }

    /// <summary>Fills the bar to the run's progress; at a milestone the box nudges in and "Audio_star" plays.</summary>
    public void UpdateProgress(LevelBase levelBase)
    {
        int s = levelBase.score, one = levelBase.oneStarScore, two = levelBase.twoStarScore, three = levelBase.threeStarScore;
        if (progressBar != null) progressBar.fillAmount = 1f - StarProgress.Progress(s, one, two, three);
        LightStarMarks(levelBase);
        if (StarProgress.MilestoneOffset(s, one, two) is not float x) return;
        Nudge(progressEndPos + new Vector3(x * milestoneReach, 0, 0));
        SoundManager.Instance.PlayAudio(UConst.Sound_star, false, 1);
    }

    /// <summary>Flashes the time box red, fading back to white.</summary>
    public void ShowReduceTime()
    {
        if (timeBg == null) return;
        timeBg.color = Color.red;
        flash.Start(FlashTime);
    }

    protected override void Update()
    {
        if (timeBg != null && flash.running) timeBg.color = Color.Lerp(Color.red, Color.white, flash.Advance(Time.deltaTime));
        for (int i = 0; i < starPulses.Length && i < starMarks.Length; i++)
        {
            if (!starPulses[i].running) continue;
            var scale = StarPulseScale + (1f - StarPulseScale) * starPulses[i].Advance(Time.deltaTime);
            starMarks[i].rectTransform.localScale = new Vector3(scale, scale, 1);
        }
        if (progressTsf != null && nudge.running) progressTsf.anchoredPosition = Vector2.Lerp(nudgeFrom, nudgeTo, nudge.Advance(Time.deltaTime));
    }

    void Nudge(Vector3 to)
    {
        if (progressTsf == null) return;
        progressTsf.DOKill();
        nudgeFrom = progressTsf.anchoredPosition;
        nudgeTo = new Vector2(to.X, to.Y);
        nudge.Start(MilestoneMoveTime);
    }

    void Move(RectTransform? box, Vector3 to, float duration)
    {
        if (box == null) return;
        if (box == progressTsf) nudge = default;
        box.DOKill(); // a newer slide replaces one still running, so the two never fight over the box
        box.DOAnchorPos(new Vector2(to.X, to.Y), duration);
    }

    void PlaceStarMarks(LevelBase level)
    {
        if (progressTrack == null) return;
        var width = progressTrack.rect.width;
        for (int i = 0; i < starMarks.Length && i < starLit.Length; i++)
        {
            var threshold = ThresholdOf(level, i);
            var mark = starMarks[i].rectTransform;
            mark.anchoredPosition = new Vector2(width * StarProgress.Progress(threshold, level.oneStarScore, level.twoStarScore, level.threeStarScore), 0);
            starLit[i] = false;
            starMarks[i].color = starMarkOff;
            starPulses[i] = default;
            mark.localScale = Vector3.One;
        }
    }

    void LightStarMarks(LevelBase level)
    {
        for (int i = 0; i < starMarks.Length && i < starLit.Length; i++)
        {
            var lit = level.score >= ThresholdOf(level, i);
            if (lit == starLit[i]) continue;
            starLit[i] = lit;
            starMarks[i].color = lit ? starMarkOn : starMarkOff;
            if (!lit) continue;
            starMarks[i].rectTransform.localScale = new Vector3(StarPulseScale, StarPulseScale, 1);
            starPulses[i].Start(StarPulseTime, Ease.OutBack);
        }
    }

    static int ThresholdOf(LevelBase level, int star) =>
        star == 0 ? level.oneStarScore : star == 1 ? level.twoStarScore : level.threeStarScore;
}
