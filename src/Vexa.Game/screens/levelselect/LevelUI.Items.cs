/*
 * Ties each mini-game type to its card on the level select, as the part of the screen class that
 * holds the card references. A card is stored under its own type, and InitLevelItemList later
 * looks up one card for each row of the easy level table, gives it the row's id and moves it to
 * the end of its siblings. The order on screen therefore comes from the table. Cards have to be in
 * place before the first Show, because the list is not rebuilt once it holds a card.
 */
using Vexa.Game.Core;

namespace Vexa.Game.Screens;

/// <summary>The level select's 21 card references, one per mini-game, as placed in the scene.</summary>
public sealed partial class LevelUI
{
    /// <summary>
    /// A reference may stay null: InitLevelItemList then skips that level and the later cards close
    /// up. The scroll in UpdateItems does not allow for this: for a highest level of 4 it moves 4 /
    /// 2 * 250 = 500 units, two full rows, even if one of the first four cards is missing.
    /// </summary>
    public LevelItem? levelItem_LevelBiggerNumber;
    public LevelItem? levelItem_LevelBiggerNumber2;
    public LevelItem? levelItem_LevelBiggerSquare;
    public LevelItem? levelItem_LevelColock;
    public LevelItem? levelItem_LevelFindRepeat;
    public LevelItem? levelItem_LevelHand;
    /// <summary>
    /// Spelled like its enum member, whose name also goes into the text key
    /// "level_name_LevenHanoi"; renaming the member would change that key, renaming only this field
    /// would not.
    /// </summary>
    public LevelItem? levelItem_LevenHanoi;
    public LevelItem? levelItem_LevelMaxDice;
    public LevelItem? levelItem_LevelMissColor;
    public LevelItem? levelItem_LevelMoveArrow;
    public LevelItem? levelItem_LevelOddColor;
    public LevelItem? levelItem_LevelSmallToLarge;
    public LevelItem? levelItem_LevelSum;
    public LevelItem? levelItem_LevelSunShine;
    public LevelItem? levelItem_LevelTextColor;
    public LevelItem? levelItem_LevelToilet;
    public LevelItem? levelItem_LevelShapeCount;
    public LevelItem? levelItem_LevelOddCode;
    public LevelItem? levelItem_LevelSum2;
    public LevelItem? levelItem_LevelOddEmoji;
    public LevelItem? levelItem_LevelHandCount;

    /// <summary>The card of a mini-game, or null for a value outside the 21 types.</summary>
    public LevelItem? GetLevelItem(LevelType lt) => lt switch
    {
        LevelType.LevelBiggerNumber => levelItem_LevelBiggerNumber,
        LevelType.LevelBiggerNumber2 => levelItem_LevelBiggerNumber2,
        LevelType.LevelBiggerSquare => levelItem_LevelBiggerSquare,
        LevelType.LevelColock => levelItem_LevelColock,
        LevelType.LevelFindRepeat => levelItem_LevelFindRepeat,
        LevelType.LevelHand => levelItem_LevelHand,
        LevelType.LevenHanoi => levelItem_LevenHanoi,
        LevelType.LevelMaxDice => levelItem_LevelMaxDice,
        LevelType.LevelMissColor => levelItem_LevelMissColor,
        LevelType.LevelMoveArrow => levelItem_LevelMoveArrow,
        LevelType.LevelOddColor => levelItem_LevelOddColor,
        LevelType.LevelSmallToLarge => levelItem_LevelSmallToLarge,
        LevelType.LevelSum => levelItem_LevelSum,
        LevelType.LevelSunShine => levelItem_LevelSunShine,
        LevelType.LevelTextColor => levelItem_LevelTextColor,
        LevelType.LevelToilet => levelItem_LevelToilet,
        LevelType.LevelShapeCount => levelItem_LevelShapeCount,
        LevelType.LevelOddCode => levelItem_LevelOddCode,
        LevelType.LevelSum2 => levelItem_LevelSum2,
        LevelType.LevelOddEmoji => levelItem_LevelOddEmoji,
        LevelType.LevelHandCount => levelItem_LevelHandCount,
        _ => null,
    };

    /// <summary>Puts a card into the reference of its own mini-game (for the scene builder).</summary>
    public void SetLevelItem(LevelItem item)
    {
        // The card's levelType must be set before this call, since it alone picks the field. A
        // second card of the same type replaces the first, and a null card throws here.
        switch (item.levelType)
        {
            case LevelType.LevelBiggerNumber: levelItem_LevelBiggerNumber = item; break;
            case LevelType.LevelBiggerNumber2: levelItem_LevelBiggerNumber2 = item; break;
            case LevelType.LevelBiggerSquare: levelItem_LevelBiggerSquare = item; break;
            case LevelType.LevelColock: levelItem_LevelColock = item; break;
            case LevelType.LevelFindRepeat: levelItem_LevelFindRepeat = item; break;
            case LevelType.LevelHand: levelItem_LevelHand = item; break;
            case LevelType.LevenHanoi: levelItem_LevenHanoi = item; break;
            case LevelType.LevelMaxDice: levelItem_LevelMaxDice = item; break;
            case LevelType.LevelMissColor: levelItem_LevelMissColor = item; break;
            case LevelType.LevelMoveArrow: levelItem_LevelMoveArrow = item; break;
            case LevelType.LevelOddColor: levelItem_LevelOddColor = item; break;
            case LevelType.LevelSmallToLarge: levelItem_LevelSmallToLarge = item; break;
            case LevelType.LevelSum: levelItem_LevelSum = item; break;
            case LevelType.LevelSunShine: levelItem_LevelSunShine = item; break;
            case LevelType.LevelTextColor: levelItem_LevelTextColor = item; break;
            case LevelType.LevelToilet: levelItem_LevelToilet = item; break;
            case LevelType.LevelShapeCount: levelItem_LevelShapeCount = item; break;
            case LevelType.LevelOddCode: levelItem_LevelOddCode = item; break;
            // A card of type LevelSum2 lands here, apart from LevelSum, and
            // GetLevelItem(LevelType.LevelSum2) then returns it.
            case LevelType.LevelSum2: levelItem_LevelSum2 = item; break;
            case LevelType.LevelOddEmoji: levelItem_LevelOddEmoji = item; break;
            // There is no default case, so a card of another type is dropped without an error. A
            // new mini-game needs a field, a case here and an arm in GetLevelItem.
            case LevelType.LevelHandCount: levelItem_LevelHandCount = item; break;
        }
    }
}
