using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Engine.UI;
using Vexa.Game.MiniGames.Common;

namespace Vexa.Game.MiniGames.MissColor;

/// <summary>
/// A colour button of <see cref="LevelMissColor"/>. Coming into view, its face slides up into place; while in
/// view from one puzzle to the next it only blends to the new colour.
/// </summary>
public sealed class LevelMissColorButton : Component
{
    /// <summary>Seconds of the slide and of the colour blend.</summary>
    public const float TweenTime = 0.3f;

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

    protected override void Start() => btn?.onClick.AddListener(OnBtnPress);

    /// <summary>Stands for <paramref name="color"/>; slides the face in if the button was out of view.</summary>
    public void Show(Color color, LevelMissColor _lmc)
    {
        lmc = _lmc;
        if (!isShow && btn != null && rootTsf != null)
        {
            var face = btn.rectTransform;
            face.DOKill();
            face.localPosition = hidePos;
            rootTsf.gameObject.SetActive(true);
            face.DOLocalMove(showPos, TweenTime);
            isShow = true;
        }
        UpdateColor(color);
    }

    public void Hide()
    {
        rootTsf?.gameObject.SetActive(false);
        isShow = false;
    }

    /// <summary>Stands for <paramref name="color"/> and blends the swatch to it.</summary>
    public void UpdateColor(Color color)
    {
        curColor = color;
        symbol?.Show(color);
        if (image == null) return;
        image.DOKill();
        image.DOColor(color, TweenTime);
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
        AnswerFeedback.Penalty((rootTsf ?? transform).position);
        AnswerFeedback.WrongSound();
    }
}
