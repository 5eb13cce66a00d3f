using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Engine.UI;

namespace Vexa.Game.MiniGames.HandCount;

/// <summary>A hand slot: the picture and which hand it is. Every deal pops the pictures in, so the pop plays in
/// <c>LateUpdate</c> (where a tween would have moved it, in the frame it starts) and makes no objects.</summary>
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

    FrameAnimation pop;
    static readonly Vector3 popFrom = new(DealPopScale, DealPopScale, 1);

    /// <summary>Shows <paramref name="s"/>, a hand of side <paramref name="index"/>.</summary>
    public void UpdateImage(Sprite? s, int index)
    {
        handIndex = index;
        if (handImage == null) return;
        handImage.sprite = s;
        handImage.rectTransform.localScale = popFrom;
        pop.Start(DealPopTime);
    }

    protected override void LateUpdate()
    {
        if (!pop.running || handImage == null) return;
        var t = pop.Advance(Time.deltaTime);
        // Weighted this way a finished pop rests exactly at full size.
        handImage.rectTransform.localScale = popFrom * (1 - t) + Vector3.One * t;
    }
}
