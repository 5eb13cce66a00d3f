using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.MiniGames.OddEmoji;

/// <summary>An emoji tile of <see cref="LevelOddEmoji"/>. A wrong press marks the tile until the next puzzle.</summary>
public sealed class LevelOddEmojiItem : Component
{
    public Image? emojiImage;
    public Button? btn;
    public bool isOdd;
    public LevelOddEmoji? levelOddEmoji;

    protected override void Start() => btn?.onClick.AddListener(BtnPress);

    /// <summary>Shows <paramref name="_sprite"/> at once.</summary>
    public void Init(Sprite _sprite, bool _isOdd, LevelOddEmoji loe)
    {
        isOdd = _isOdd;
        levelOddEmoji = loe;
        if (emojiImage != null) emojiImage.sprite = _sprite;
    }

    /// <summary>Judges the press: the odd tile scores and deals anew, any other costs time.</summary>
    public void BtnPress()
    {
        if (levelOddEmoji == null) return;
        levelOddEmoji.Answered(isOdd, btn, transform.position);
    }
}
