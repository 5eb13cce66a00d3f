using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.MiniGames.OddCode;

/// <summary>A code button of <see cref="LevelOddCode"/>: shows one code and knows whether it is the odd one.</summary>
public sealed class LevelOddCodeItem : Component
{
    public Button? itemButton;
    public CodeLabel? codeText;

    public bool isOddItem;
    public LevelOddCode? levelOddCode;

    protected override void Start() => itemButton?.onClick.AddListener(ItemButtonPress);

    /// <summary>Takes the flag and owner and shows <paramref name="code"/>.</summary>
    public void Init(bool isOdd, string code, LevelOddCode loc)
    {
        isOddItem = isOdd;
        levelOddCode = loc;
        if (codeText != null) codeText.text = code;
    }

    /// <summary>Handles a press: the odd code scores and deals anew, any other costs time.</summary>
    public void ItemButtonPress()
    {
        if (levelOddCode == null) return;
        levelOddCode.Answered(isOddItem, itemButton, transform.position);
    }
}
