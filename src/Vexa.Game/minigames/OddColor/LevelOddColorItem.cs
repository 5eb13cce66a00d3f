using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Engine.UI;

namespace Vexa.Game.MiniGames.OddColor;

/// <summary>A colour tile of <see cref="LevelOddColor"/>: pressing it asks the owner whether its colour is the odd one.</summary>
public sealed class LevelOddColorItem : Component
{
    public Button? itemButton;
    public Image? colorImage;
    public LevelOddColor? loc;

    /// <summary>The colour this tile was given; the face may still be changing towards it.</summary>
    public Color curColor;

    protected override void Start() => itemButton?.onClick.AddListener(ItemButtonPress);

    /// <summary>Gives the tile its colour and owner and changes the face to the colour.</summary>
    public void Init(Color _color, LevelOddColor _loc)
    {
        curColor = _color;
        loc = _loc;
        if (colorImage == null) return;
        colorImage.DOKill();
        colorImage.DOColor(_color, LevelOddColor.ColorChangeTime);
    }

    /// <summary>Handles a press of this tile.</summary>
    public void ItemButtonPress()
    {
        if (loc == null) return;
        loc.Answered(loc.IsRight(curColor), itemButton, transform.position);
    }
}
