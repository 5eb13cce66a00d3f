using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.MiniGames.MaxDice;

/// <summary>
/// A pressable group of dice. Each die image sits in a slot (its parent, which also holds the die's shadow); the
/// slots in use are hidden or shown and gathered by <see cref="DiceCluster"/>. A wrong press marks the group until
/// the next puzzle.
/// </summary>
public sealed class LevelMaxDiceItem : Component
{
    public Button? btn;

    /// <summary>The die images, one per slot.</summary>
    public Image[] dices = [];

    public LevelMaxDice? lmd;

    /// <summary>The group's total of pips.</summary>
    public int sum;

    /// <summary>Distance between the centres of neighbouring dice.</summary>
    public float diePitch = 270;

    protected override void Start() => btn?.onClick.AddListener(BtnPress);

    /// <summary>Shows the dice <paramref name="numList"/> (one value of 1..6 each, no more values than slots).</summary>
    public void Init(IReadOnlyList<int> numList, LevelMaxDice _lmd)
    {
        lmd = _lmd;
        sum = 0;
        for (int j = 0; j < numList.Count; j++) sum += numList[j]; // by index: an interface enumerator would be garbage
        var shown = numList.Count;
        for (int j = 0; j < dices.Length; j++)
        {
            var slot = dices[j].rectTransform.parent!;
            slot.gameObject.SetActive(j < shown);
            if (j >= shown) continue;
            dices[j].sprite = _lmd.GetDiceSprite(numList[j]);
            slot.anchoredPosition = DiceCluster.Offset(j, shown) * diePitch;
        }
    }

    /// <summary>Judges a press of this group.</summary>
    public void BtnPress()
    {
        if (lmd == null) return;
        lmd.Answered(lmd.IsRight(sum), btn, transform.position);
    }
}
