using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Languages;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.Screens;

/// <summary>
/// Small key badges on the answer controls, in the corner of each, naming the key that presses it (see
/// <see cref="AnswerKeys.KeyOf"/>): a digit, an arrow or Space. They appear once a key has answered in this run and
/// follow the controls every frame, as mini-games move and swap them.
/// </summary>
public sealed class KeyHints : Component
{
    /// <summary>Inset of a badge's top-left corner from its control's top-left corner.</summary>
    static readonly Vector2 cornerInset = new(8, -8);
    /// <summary>Room beside a word on a badge wider than it is high.</summary>
    const float WordPadding = 32;

    static readonly string[] digitTexts = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    /// <summary>One badge per answer control that a key reaches (nine at most), children of this object.</summary>
    public RectTransform[] badges = Array.Empty<RectTransform>();
    /// <summary>The key's name on each badge.</summary>
    public Text[] labels = Array.Empty<Text>();
    public PlayUI? playUI;
    /// <summary>True once a key has answered in this run; the play screen clears it when a run starts.</summary>
    public bool shown;

    readonly List<Button> answers = new();
    KeyCode[] named = Array.Empty<KeyCode>();

    protected override void LateUpdate()
    {
        var on = shown && playUI != null && playUI.IsRunningOnTop;
        if (on) LevelAnswers.Collect(answers);
        if (named.Length != badges.Length) named = new KeyCode[badges.Length];
        var space = transform;
        for (int i = 0; i < badges.Length; i++)
        {
            var badge = badges[i];
            var key = on && i < answers.Count && i < labels.Length ? AnswerKeys.KeyOf(answers, i) : KeyCode.None;
            var visible = key != KeyCode.None;
            if (badge.gameObject.activeSelf != visible) badge.gameObject.SetActive(visible);
            if (!visible) { named[i] = KeyCode.None; continue; } // named afresh when shown, in the run's language
            if (named[i] != key) Name(i, key);
            var bounds = Overlay.BoundsIn(space, answers[i].transform);
            var size = badge.sizeDelta;
            Overlay.Place(badge, space, new Vector2(bounds.x + size.X / 2, bounds.yMax - size.Y / 2) + cornerInset, size);
        }
        answers.Clear();
    }

    /// <summary>Writes <paramref name="key"/>'s name on badge <paramref name="i"/>, widening the badge for a word.</summary>
    void Name(int i, KeyCode key)
    {
        named[i] = key;
        var label = labels[i];
        label.text = NameOf(key);
        var height = badges[i].sizeDelta.Y;
        var width = label.text.Length > 1 ? MathF.Max(height, label.preferredWidth + WordPadding) : height;
        badges[i].sizeDelta = new Vector2(width, height);
    }

    /// <summary>What a badge shows for <paramref name="key"/>: the digit itself, or the key's name in the player's
    /// language (the arrows as arrow glyphs).</summary>
    public static string NameOf(KeyCode key)
    {
        if (key >= KeyCode.Alpha0 && key <= KeyCode.Alpha9) return digitTexts[key - KeyCode.Alpha0];
        var textKey = key switch
        {
            KeyCode.LeftArrow => "key_left",
            KeyCode.RightArrow => "key_right",
            KeyCode.UpArrow => "key_up",
            KeyCode.DownArrow => "key_down",
            _ => "key_space",
        };
        return Localization.Instance.GetString(textKey);
    }
}
