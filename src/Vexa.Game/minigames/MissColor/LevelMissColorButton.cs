using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Engine.UI;
using Vexa.Game.MiniGames.Common;

namespace Vexa.Game.MiniGames.MissColor;

/// <summary>
/// A colour button of <see cref="LevelMissColor"/>. Coming into view, its face slides up into place; while in
/// view from one puzzle to the next its swatch fades out and the new colour fades in, so no mixture of the two
/// colours ever shows (a straight blend between two hues passes through muddy ones that a player could take for
/// an answer). Both motions restart on every answer, so they play as frame animations that the level moves on
/// (<see cref="Animate"/>) and make no objects.
/// </summary>
public sealed class LevelMissColorButton : Component
{
    /// <summary>Seconds of the slide and of the colour change (the old colour's fade out and the new one's fade in).</summary>
    public const float MotionTime = 0.3f;

    /// <summary>The button's place in the grid, kept for a whole run (see <see cref="LevelMissColor.InitLevel"/>),
    /// so the buttons stay where they are when a puzzle shows fewer of them.</summary>
    public RectTransform? slotTsf;
    /// <summary>The button's root, shown or hidden.</summary>
    public RectTransform? rootTsf;
    /// <summary>The pressable face, which slides.</summary>
    public Button? btn;
    /// <summary>The coloured swatch on the face.</summary>
    public Image? image;
    /// <summary>The colour assist's symbol on the swatch.</summary>
    public ColorSymbol? symbol;
    /// <summary>The colour this button stands for.</summary>
    public Color curColor;
    /// <summary>The face's resting place, and where it starts when the button comes into view.</summary>
    public Vector3 showPos = Vector3.Zero, hidePos = new(0, -250, 0);
    public bool isShow;
    public LevelMissColor? lmc;

    FrameAnimation slide, blend;
    /// <summary>The swatch's colour when the blend began.</summary>
    Color blendFrom;

    protected override void Start() => btn?.onClick.AddListener(OnBtnPress);

    /// <summary>Stands for <paramref name="color"/>; slides the face in if the button was out of view, already in
    /// its new colour.</summary>
    public void Show(Color color, LevelMissColor _lmc)
    {
        lmc = _lmc;
        if (!isShow && btn != null && rootTsf != null)
        {
            btn.rectTransform.localPosition = hidePos;
            rootTsf.gameObject.SetActive(true);
            slide.Start(MotionTime);
            isShow = true;
            if (image != null) image.color = color;
        }
        UpdateColor(color);
    }

    public void Hide()
    {
        rootTsf?.gameObject.SetActive(false);
        isShow = false;
    }

    /// <summary>Stands for <paramref name="color"/> and fades the swatch over to it, from the colour it shows now.</summary>
    public void UpdateColor(Color color)
    {
        curColor = color;
        symbol?.Show(color);
        if (image == null) return;
        if (image.color == color)
        {
            blend = default; // nothing to change, so no fade that would flash the same colour
            return;
        }
        blendFrom = image.color;
        blend.Start(MotionTime);
    }

    /// <summary>Moves the slide and the blend on by <paramref name="deltaTime"/>; each ends exactly on its end value.</summary>
    public void Animate(float deltaTime)
    {
        if (slide.running && btn != null)
        {
            var t = slide.Advance(deltaTime);
            btn.rectTransform.localPosition = slide.running ? Vector3.Lerp(hidePos, showPos, t) : showPos;
        }
        if (blend.running && image != null)
        {
            var t = blend.Advance(deltaTime);
            image.color = blend.running ? Faded(t) : curColor;
        }
    }

    /// <summary>The swatch at <paramref name="t"/> of the change: the old colour fading out over the first half, the new
    /// one fading in over the second, each at its own hue throughout.</summary>
    Color Faded(float t) => t < 0.5f
        ? blendFrom.WithAlpha(blendFrom.a * (1 - 2 * t))
        : curColor.WithAlpha(curColor.a * (2 * t - 1));

    /// <summary>Ends both motions at once on their end values.</summary>
    public void Land()
    {
        if (slide.running && btn != null) btn.rectTransform.localPosition = showPos;
        if (blend.running && image != null) image.color = curColor;
        slide = blend = default;
    }

    /// <summary>Handles a press: a right colour scores and deals the next puzzle; a wrong one costs time.</summary>
    public void OnBtnPress()
    {
        if (lmc == null) return;
        lmc.Answered(lmc.IsRight(curColor), btn, (rootTsf ?? transform).position);
    }
}
