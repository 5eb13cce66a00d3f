using Vexa.Game.Core;
using Vexa.Game.MiniGames.BiggerSquare;
using Vexa.Game.MiniGames.BiggestNumber;
using Vexa.Game.MiniGames.Colock;
using Vexa.Game.MiniGames.FindRepeat;
using Vexa.Game.MiniGames.Hand;
using Vexa.Game.MiniGames.HandCount;
using Vexa.Game.MiniGames.Hanoi;
using Vexa.Game.MiniGames.MaxDice;
using Vexa.Game.MiniGames.MissColor;
using Vexa.Game.MiniGames.MoveArrow;
using Vexa.Game.MiniGames.OddCode;
using Vexa.Game.MiniGames.OddColor;
using Vexa.Game.MiniGames.OddEmoji;
using Vexa.Game.MiniGames.ShapeCount;
using Vexa.Game.MiniGames.SmallToLarge;
using Vexa.Game.MiniGames.Sum;
using Vexa.Game.MiniGames.Sum2;
using Vexa.Game.MiniGames.SunShine;
using Vexa.Game.MiniGames.TextColor;
using Vexa.Game.MiniGames.Toilet;

namespace Vexa.Game.MiniGames;

/// <summary>
/// The one list of the game's mini-games. A row's position is its level id in both modes; the level tables, the
/// scene's level objects, the level select's cards and every count of mini-games follow from it. The thresholds
/// are deliberately uneven (some Normal rows ask less than Easy).
/// </summary>
public static class MiniGameRegistry
{
    /// <summary>Every mini-game in level order (id 1 first).</summary>
    public static readonly IReadOnlyList<MiniGameInfo> All =
    [
        new(LevelType.LevelBiggerNumber, BiggestNumberBuilder.BuildLevelBiggerNumber, new(15, 20, 25), new(20, 25, 30), Skill.NumberSense),
        new(LevelType.LevelBiggerNumber2, BiggestNumberBuilder.BuildLevelBiggerNumber2, new(20, 25, 30), new(17, 22, 27), Skill.NumberSense),
        new(LevelType.LevelSunShine, SunShineBuilder.Build, new(20, 25, 30), new(22, 27, 32), Skill.Speed),
        new(LevelType.LevenHanoi, HanoiBuilder.Build, new(25, 30, 35), new(22, 27, 32), Skill.ColourAndShape),
        new(LevelType.LevelSmallToLarge, SmallToLargeBuilder.Build, new(45, 50, 55), new(35, 40, 45), Skill.NumberSense),
        new(LevelType.LevelOddColor, OddColorBuilder.Build, new(45, 50, 55), new(30, 35, 40), Skill.ColourAndShape),
        new(LevelType.LevelBiggerSquare, BiggerSquareBuilder.Build, new(30, 35, 40), new(30, 35, 40), Skill.ColourAndShape),
        new(LevelType.LevelColock, ColockBuilder.Build, new(15, 20, 25), new(17, 22, 27), Skill.NumberSense),
        new(LevelType.LevelMissColor, MissColorBuilder.Build, new(25, 30, 35), new(17, 22, 27), Skill.ColourAndShape),
        new(LevelType.LevelTextColor, TextColorBuilder.Build, new(20, 25, 30), new(17, 22, 27), Skill.ColourAndShape),
        new(LevelType.LevelHand, HandBuilder.Build, new(20, 25, 30), new(22, 27, 32), Skill.Speed),
        new(LevelType.LevelSum, SumBuilder.Build, new(15, 20, 25), new(22, 27, 32), Skill.Arithmetic),
        new(LevelType.LevelMaxDice, MaxDiceBuilder.Build, new(15, 20, 25), new(17, 22, 27), Skill.Arithmetic),
        new(LevelType.LevelMoveArrow, MoveArrowBuilder.Build, new(35, 40, 45), new(35, 40, 45), Skill.Speed),
        new(LevelType.LevelFindRepeat, FindRepeatBuilder.Build, new(12, 17, 22), new(12, 17, 22), Skill.Attention),
        new(LevelType.LevelToilet, ToiletBuilder.Build, new(50, 60, 70), new(55, 65, 70), Skill.Speed),
        new(LevelType.LevelShapeCount, ShapeCountBuilder.Build, new(10, 15, 20), new(10, 15, 20), Skill.Arithmetic),
        new(LevelType.LevelOddCode, OddCodeBuilder.Build, new(8, 10, 13), new(10, 13, 15), Skill.Attention),
        new(LevelType.LevelSum2, Sum2Builder.Build, new(15, 20, 25), new(20, 25, 30), Skill.Arithmetic),
        new(LevelType.LevelOddEmoji, OddEmojiBuilder.Build, new(10, 12, 15), new(20, 25, 30), Skill.Attention),
        new(LevelType.LevelHandCount, HandCountBuilder.Build, new(15, 20, 25), new(20, 25, 30), Skill.Attention),
    ];

    /// <summary>How many mini-games there are: the last level id, and one past the highest type value.</summary>
    public static int Count => All.Count;

    static readonly MiniGameInfo?[] byType = IndexByType();

    /// <summary>The row of a type, or null for a value no row has.</summary>
    public static MiniGameInfo? Of(LevelType lt) => (uint)lt < (uint)byType.Length ? byType[(int)lt] : null;

    /// <summary>Types are 0..Count-1 with one row each, so the scene's and the level select's slots are indexed by
    /// type; a row out of that range or a type listed twice is a build mistake, reported at once.</summary>
    static MiniGameInfo?[] IndexByType()
    {
        var index = new MiniGameInfo?[All.Count];
        foreach (var game in All)
        {
            if ((uint)game.type >= (uint)index.Length || index[(int)game.type] != null)
                throw new InvalidOperationException($"mini-game {game.type} is out of range or listed twice");
            index[(int)game.type] = game;
        }
        return index;
    }
}
