using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Engine.UI;

namespace Vexa.Game.MiniGames.HandCount;

/// <summary>A hand slot: the picture and which hand it is.</summary>
public sealed class LevelHandCountHandItem : Component
{
    /// <summary>Values of <see cref="handIndex"/>.</summary>
    public const int LeftHand = 0, RightHand = 1;

    /// <summary>Scale a new hand grows from, so a puzzle dealt with a picture the slot already showed still reads
    /// as new.</summary>
    public const float DealPopScale = 0.85f;
    public const float DealPopTime = 0.15f;

    public Image? handImage;
    /// <summary><see cref="LeftHand"/> or <see cref="RightHand"/>.</summary>
    public int handIndex;

    /// <summary>Shows <paramref name="s"/>, a hand of side <paramref name="index"/>.</summary>
    public void UpdateImage(Sprite? s, int index)
    {
        handIndex = index;
        if (handImage == null) return;
        handImage.sprite = s;
        var rt = handImage.rectTransform;
        rt.DOKill();
        rt.localScale = new Vector3(DealPopScale, DealPopScale, 1);
        rt.DOScale(1f, DealPopTime);
    }
}
