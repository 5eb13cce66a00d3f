using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Engine.UI;
using Vexa.Game.MiniGames.Common;

namespace Vexa.Game.MiniGames.MissColor;

/// <summary>
/// A colour button of <see cref="LevelMissColor"/>. Coming into view, its face slides up into place; while in
/// view from one puzzle to the next it only blends to the new colour. Both motions restart on every answer, so
/// they play as frame animations that the level moves on (<see cref="Animate"/>) and make no objects.
/// </summary>
public sealed class LevelMissColorButton : Component
{
    /// <summary>Seconds of the slide and of the colour blend.</summary>
    public const float MotionTime = 0.3f;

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

    /// <summary>Stands for <paramref name="color"/>; slides the face in if the button was out of view.</summary>
    public void Show(Color color, LevelMissColor _lmc)
    {
        lmc = _lmc;
        if (!isShow && btn != null && rootTsf != null)
        {
            btn.rectTransform.localPosition = hidePos;
            rootTsf.gameObject.SetActive(true);
            slide.Start(MotionTime);
            isShow = true;
        }
        UpdateColor(color);
    }

    public void Hide()
    {
        rootTsf?.gameObject.SetActive(false);
        isShow = false;
    }

    /// <summary>Stands for <paramref name="color"/> and blends the swatch to it, from where a blend under way is.</summary>
    public void UpdateColor(Color color)
    {
        curColor = color;
        symbol?.Show(color);
        if (image == null) return;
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
            image.color = blend.running ? Color.LerpUnclamped(blendFrom, curColor, t) : curColor;
        }
    }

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
        if (lmc.IsRight(curColor))
        {
            AnswerFeedback.Right(lmc);
            return;
        }
        AnswerFeedback.Wrong(btn, (rootTsf ?? transform).position);
    }
}
