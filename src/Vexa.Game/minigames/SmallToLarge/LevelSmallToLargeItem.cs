using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Engine.UI;
using Vexa.Game.MiniGames.Common;
using Vexa.Game.Shell.UI.Kit;

namespace Vexa.Game.MiniGames.SmallToLarge;

/// <summary>
/// A numbered tile. Its number sits on a rolling label: a number pressed in turn flashes the tile green, turns
/// green itself and slides up out of the tile's window while the new one slides in from below; a wrong press marks
/// the tile until the next right one.
/// </summary>
public sealed class LevelSmallToLargeItem : Component
{
    /// <summary>How far a number travels in a roll: it waits this far below the window and leaves this far above.</summary>
    public const float RollOffset = 110;
    public const float RollTime = RollingLabel.RollTime;

    static readonly Color flashColor = Theme.Success.WithAlpha(0.4f);
    /// <summary>The flash holds a moment, then fades, so it outlasts the quick start of the roll.</summary>
    const float FlashTime = 0.45f;

    public RollingLabel? label;
    public Button? itemButton;

    public Text? text1 => label?.text1;
    public Text? text2 => label?.text2;
    /// <summary>The label showing the number, and the one waiting below for the next roll.</summary>
    public Text? curText => label?.curText;
    public Text? nextText => label?.nextText;

    /// <summary>The number on the tile (already the new one while a roll is under way).</summary>
    public int curNumber;

    public LevelSmallToLarge? lsl;

    /// <summary>A green wash over the face that fades out after a right press.</summary>
    public Image? rightFlash;

    protected override void Start() => itemButton?.onClick.AddListener(ItemButtonPress);

    /// <summary>Shows <paramref name="number"/> at once, both labels back in place (a roll under way is dropped).</summary>
    public void InitItem(int number, LevelSmallToLarge _lsl)
    {
        curNumber = number;
        lsl = _lsl;
        label?.Show(Label(number));
        if (rightFlash != null)
        {
            rightFlash.DOKill();
            rightFlash.color = flashColor.WithAlpha(0);
        }
    }

    /// <summary>Rolls the tile over to <paramref name="number"/>; the number that leaves turns green and fades.</summary>
    public void UpdateItem(int number)
    {
        curNumber = number;
        label?.RollTo(Label(number));
    }

    /// <summary>Handles a press: the next number in order scores and rolls on, any other costs time.</summary>
    public void ItemButtonPress()
    {
        if (lsl == null) return;
        if (!lsl.Answered(lsl.IsRight(curNumber), itemButton, transform.position)) return;
        UpdateItem(lsl.GetNextNumber());
        Flash();
    }

    void Flash()
    {
        if (rightFlash == null) return;
        rightFlash.DOKill();
        rightFlash.color = flashColor;
        rightFlash.DOFade(0, FlashTime).SetEase(Ease.InQuad);
    }

    static string Label(int number) => number.ToString(CultureInfo.InvariantCulture);
}
