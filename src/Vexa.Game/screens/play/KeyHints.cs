using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Screens;

/// <summary>
/// Small digit badges on the answer controls, in the corner of each, showing which key presses it. They appear
/// once a key has answered in this run and follow the controls every frame, as mini-games move and swap them.
/// </summary>
public sealed class KeyHints : Component
{
    /// <summary>Inset of a badge's centre from its control's top-left corner.</summary>
    static readonly Vector2 cornerInset = new(40, -40);

    static readonly string[] digitTexts = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    /// <summary>One badge per answer control that a digit reaches (nine at most), children of this object.</summary>
    public RectTransform[] badges = Array.Empty<RectTransform>();
    /// <summary>The digit shown on each badge.</summary>
    public Text[] labels = Array.Empty<Text>();
    public PlayUI? playUI;
    /// <summary>True once a key has answered in this run; the play screen clears it when a run starts.</summary>
    public bool shown;

    readonly List<Button> answers = new();

    protected override void LateUpdate()
    {
        var on = shown && playUI != null && playUI.IsRunningOnTop;
        if (on) LevelAnswers.Collect(answers);
        var space = transform;
        for (int i = 0; i < badges.Length; i++)
        {
            var badge = badges[i];
            var visible = on && i < answers.Count;
            if (badge.gameObject.activeSelf != visible) badge.gameObject.SetActive(visible);
            if (!visible) continue;
            var digit = AnswerKeys.DigitOf(answers, i);
            if (i < labels.Length && digit is >= 0 and <= 9) labels[i].text = digitTexts[digit];
            var bounds = Overlay.BoundsIn(space, answers[i].transform);
            Overlay.Place(badge, space, new Vector2(bounds.x, bounds.yMax) + cornerInset, badge.sizeDelta);
        }
        answers.Clear();
    }
}
