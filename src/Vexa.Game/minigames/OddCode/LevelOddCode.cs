using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.MiniGames.Common;

namespace Vexa.Game.MiniGames.OddCode;

/// <summary>
/// A grid of four-letter codes, each one letter repeated ("KKKK"); in exactly one code a letter has been swapped
/// for a look-alike ("FFEF"). Press that odd code. Every code of a puzzle has its own letter, so the odd code's
/// letter is found nowhere else. Easy shows 16 codes, Normal 20.
/// </summary>
public sealed class LevelOddCode : LevelBase
{
    public LevelOddCode() : base(LevelType.LevelOddCode) { }

    /// <summary>Codes in play this run.</summary>
    public int totalCount = 20;

    /// <summary>The code buttons in play, in reading order.</summary>
    public readonly List<LevelOddCodeItem> itemList = new();

    /// <summary>Every code button under the level, shown or hidden, in reading order; found on the first run.</summary>
    public LevelOddCodeItem[]? allItems;

    /// <summary>The codes not yet dealt in the current puzzle.</summary>
    public List<string> allCodeList = new();

    public override void InitLevel(GameMode _gameMode)
    {
        gameMode = _gameMode;
        totalCount = _gameMode switch
        {
            GameMode.Easy => 16,
            GameMode.Normal => 20,
            _ => totalCount,
        };
        InitItem();
    }

    /// <summary>Shows the first <see cref="totalCount"/> code buttons and hides the rest.</summary>
    public void InitItem()
    {
        allItems ??= GetComponentsInChildren<LevelOddCodeItem>(includeInactive: true).ToArray();
        TileGrid.ShowFirst(allItems, totalCount, itemList);
    }

    public override void ResetLevel() => score = 0;

    public override void StartLevel() => UpdateLevel();

    /// <summary>Deals a puzzle: a different code on every shown button, one of them made odd.</summary>
    public void UpdateLevel()
    {
        allCodeList = GetAllNormalCodeList();
        // Drawn over the shown buttons only: an odd code on a hidden button would leave no right answer.
        var k = Rand.Range(0, itemList.Count - 1);
        for (int i = 0; i < itemList.Count; i++)
        {
            var index = Rand.Range(0, allCodeList.Count - 1);
            var code = allCodeList[index];
            allCodeList.RemoveAt(index);
            var isOdd = i == k;
            itemList[i].Init(isOdd, isOdd ? GetOddCodeString(code) : code, this);
        }
    }

    /// <summary>A new list of the 26 codes "AAAA" to "ZZZZ", in alphabetical order.</summary>
    public static List<string> GetAllNormalCodeList()
    {
        var codes = new List<string>(26);
        for (var letter = 'A'; letter <= 'Z'; letter++) codes.Add(new string(letter, 4));
        return codes;
    }

    /// <summary><paramref name="codeStr"/> with one of its first four letters, at a random place, swapped for a
    /// look-alike of its first letter.</summary>
    public static string GetOddCodeString(string codeStr)
    {
        var code = codeStr.Trim();
        var replacement = GetSameLetter(code[..1]);
        var p = Rand.Range(0, 3);
        return code.Remove(p, 1).Insert(p, replacement);
    }

    /// <summary>A look-alike of <paramref name="_letter"/>: a random fraction above 0.5 picks the first of its
    /// two, otherwise the second; the empty text for anything but a capital letter.</summary>
    public static string GetSameLetter(string _letter)
    {
        var f = Rand.value;
        if (!LookAlikeLetters.TryGet(_letter, out var lookAlikes)) return "";
        return (f > 0.5f ? lookAlikes.first : lookAlikes.second).ToString();
    }

    protected override void NextPuzzle() => UpdateLevel();
}
