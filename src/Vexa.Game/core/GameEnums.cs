namespace Vexa.Game.Core;

/// <summary>The screen the game is on; the countdown runs only in <see cref="PlayUI"/>.</summary>
public enum GameState { MainUI = 0, LevelUI = 1, PlayUI = 2, ResultUI = 3 }

/// <summary>Difficulty mode; only <see cref="Easy"/> and <see cref="Normal"/> have level tables.</summary>
public enum GameMode { Easy = 0, Normal = 1, Hard = 2 }

/// <summary>
/// The mini-games (their rows in `MiniGameRegistry`). The names also form text keys ("level_target_" + name), so they keep their historic
/// spellings (<see cref="LevelColock"/>, <see cref="LevenHanoi"/>).
/// </summary>
public enum LevelType
{
    LevelBiggerNumber = 0,
    LevelBiggerNumber2 = 1,
    LevelBiggerSquare = 2,
    LevelColock = 3,
    LevelFindRepeat = 4,
    LevelHand = 5,
    LevenHanoi = 6,
    LevelMaxDice = 7,
    LevelMissColor = 8,
    LevelMoveArrow = 9,
    LevelOddColor = 10,
    LevelSmallToLarge = 11,
    LevelSum = 12,
    LevelSunShine = 13,
    LevelTextColor = 14,
    LevelToilet = 15,
    LevelShapeCount = 16,
    LevelOddCode = 17,
    LevelSum2 = 18,
    LevelOddEmoji = 19,
    LevelHandCount = 20,
}
