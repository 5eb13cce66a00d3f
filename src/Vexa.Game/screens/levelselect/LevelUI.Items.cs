/*
 * Keeps the level select's cards in one array per LevelUI, where a card's index is the numeric
 * value of its LevelType. The named properties and the two lookup methods all work on that same
 * array, so a card stored through one route is at once visible through the other. Slots start out
 * null and stay so until a card is assigned, so readers have to allow for a missing card. The
 * properties index the array directly, while GetLevelItem and SetLevelItem check the range first
 * and tolerate a value outside it.
 */
using Vexa.Game.Core;
using Vexa.Game.MiniGames;

namespace Vexa.Game.Screens;

/// <summary>The level select's card references, one per mini-game, as placed in the scene.</summary>
public sealed partial class LevelUI
{
    /// <summary>The cards, one slot per mini-game type.</summary>
    readonly LevelItem?[] items = new LevelItem?[MiniGameRegistry.Count];

    /// <summary>
    /// Each named property is a view of one slot and holds nothing itself; assigning null empties
    /// the slot. The index is not checked here, so the enum value must stay below
    /// MiniGameRegistry.Count, or both get and set throw IndexOutOfRangeException.
    /// </summary>
    public LevelItem? levelItem_LevelBiggerNumber { get => items[(int)LevelType.LevelBiggerNumber]; set => items[(int)LevelType.LevelBiggerNumber] = value; }
    public LevelItem? levelItem_LevelBiggerNumber2 { get => items[(int)LevelType.LevelBiggerNumber2]; set => items[(int)LevelType.LevelBiggerNumber2] = value; }
    public LevelItem? levelItem_LevelBiggerSquare { get => items[(int)LevelType.LevelBiggerSquare]; set => items[(int)LevelType.LevelBiggerSquare] = value; }
    public LevelItem? levelItem_LevelColock { get => items[(int)LevelType.LevelColock]; set => items[(int)LevelType.LevelColock] = value; }
    public LevelItem? levelItem_LevelFindRepeat { get => items[(int)LevelType.LevelFindRepeat]; set => items[(int)LevelType.LevelFindRepeat] = value; }
    public LevelItem? levelItem_LevelHand { get => items[(int)LevelType.LevelHand]; set => items[(int)LevelType.LevelHand] = value; }
    public LevelItem? levelItem_LevenHanoi { get => items[(int)LevelType.LevenHanoi]; set => items[(int)LevelType.LevenHanoi] = value; }
    public LevelItem? levelItem_LevelMaxDice { get => items[(int)LevelType.LevelMaxDice]; set => items[(int)LevelType.LevelMaxDice] = value; }
    public LevelItem? levelItem_LevelMissColor { get => items[(int)LevelType.LevelMissColor]; set => items[(int)LevelType.LevelMissColor] = value; }
    public LevelItem? levelItem_LevelMoveArrow { get => items[(int)LevelType.LevelMoveArrow]; set => items[(int)LevelType.LevelMoveArrow] = value; }
    public LevelItem? levelItem_LevelOddColor { get => items[(int)LevelType.LevelOddColor]; set => items[(int)LevelType.LevelOddColor] = value; }
    public LevelItem? levelItem_LevelSmallToLarge { get => items[(int)LevelType.LevelSmallToLarge]; set => items[(int)LevelType.LevelSmallToLarge] = value; }
    public LevelItem? levelItem_LevelSum { get => items[(int)LevelType.LevelSum]; set => items[(int)LevelType.LevelSum] = value; }
    public LevelItem? levelItem_LevelSunShine { get => items[(int)LevelType.LevelSunShine]; set => items[(int)LevelType.LevelSunShine] = value; }
    public LevelItem? levelItem_LevelTextColor { get => items[(int)LevelType.LevelTextColor]; set => items[(int)LevelType.LevelTextColor] = value; }
    public LevelItem? levelItem_LevelToilet { get => items[(int)LevelType.LevelToilet]; set => items[(int)LevelType.LevelToilet] = value; }
    public LevelItem? levelItem_LevelShapeCount { get => items[(int)LevelType.LevelShapeCount]; set => items[(int)LevelType.LevelShapeCount] = value; }
    public LevelItem? levelItem_LevelOddCode { get => items[(int)LevelType.LevelOddCode]; set => items[(int)LevelType.LevelOddCode] = value; }
    public LevelItem? levelItem_LevelSum2 { get => items[(int)LevelType.LevelSum2]; set => items[(int)LevelType.LevelSum2] = value; }
    public LevelItem? levelItem_LevelOddEmoji { get => items[(int)LevelType.LevelOddEmoji]; set => items[(int)LevelType.LevelOddEmoji] = value; }
    public LevelItem? levelItem_LevelHandCount { get => items[(int)LevelType.LevelHandCount]; set => items[(int)LevelType.LevelHandCount] = value; }

    /// <summary>The card of a mini-game, or null for a value no mini-game has.</summary>
    public LevelItem? GetLevelItem(LevelType lt) => (uint)lt < (uint)items.Length ? items[(int)lt] : null;

    /// <summary>Puts a card into the slot of its own mini-game (for the scene builder).</summary>
    public void SetLevelItem(LevelItem item)
    {
        // The slot comes from the card's levelType at this moment, so set that first; changing it
        // later does not move the card. The cast to uint lets one comparison reject both ends: -1
        // becomes 4294967295, which is not below the length. A card out of range is dropped
        // silently, and a second card of the same type replaces the first.
        if ((uint)item.levelType < (uint)items.Length) items[(int)item.levelType] = item;
    }
}
