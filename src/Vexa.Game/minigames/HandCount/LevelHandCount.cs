using Vexa.Engine;
using Vexa.Game.Core;

namespace Vexa.Game.MiniGames.HandCount;

/// <summary>
/// A few hands, each a left or a right one; press the number of right hands. Each hand is a right hand with
/// chance 1/2, and a right hand comes from <see cref="rightSpriteList"/> with chance 2/5, from
/// <see cref="allSpriteList"/> with chance 3/5. No picture shows twice in one puzzle. Easy shows 2 hands and the
/// buttons 0 to 2, Normal 3 hands and 0 to 3; Hard keeps the count it had.
/// </summary>
public sealed class LevelHandCount : LevelBase
{
    public LevelHandCount() : base(LevelType.LevelHandCount) { }

    public const int EasyHands = 2, NormalHands = 3;
    /// <summary>The most hands any mode shows: the slots and the pictures of each list a puzzle may need.</summary>
    public const int MostHands = NormalHands;

    /// <summary>The hand slots in reading order.</summary>
    public LevelHandCountHandItem[] items = [];
    /// <summary>The number buttons, button i standing for i.</summary>
    public LevelHandCountBtn[] btns = [];
    /// <summary>Hands shown this run.</summary>
    public int itemCount = EasyHands;

    public List<Sprite?> leftSpriteList = new();
    public List<Sprite?> rightSpriteList = new();
    /// <summary>A second set of right hands.</summary>
    public List<Sprite?> allSpriteList = new();

    /// <summary>Indices of the pictures of each list not used yet in the current puzzle.</summary>
    public readonly List<int> leftList = new(), rightList = new(), allList = new();

    /// <summary>The right hands shown: the answer.</summary>
    public int rightCont;

    public override void InitLevel(GameMode _gameMode)
    {
        gameMode = _gameMode;
        itemCount = _gameMode switch
        {
            GameMode.Easy => EasyHands,
            GameMode.Normal => NormalHands,
            _ => itemCount,
        };
    }

    public override void StartLevel() => UpdateLevel();

    /// <summary>Deals a new puzzle: fresh hands and the buttons 0 to <see cref="itemCount"/>.</summary>
    public void UpdateLevel()
    {
        rightCont = 0;
        ResetSList();
        UpdateImage();
        UpdateBtn();
    }

    /// <summary>Makes every picture of every list unused again.</summary>
    public void ResetSList()
    {
        AllOf(leftList, leftSpriteList.Count);
        AllOf(rightList, rightSpriteList.Count);
        AllOf(allList, allSpriteList.Count);
    }

    static void AllOf(List<int> indices, int count)
    {
        indices.Clear();
        for (int i = 0; i < count; i++) indices.Add(i);
    }

    public Sprite? GetLeftSprite() => TakeUnused(leftList, leftSpriteList);
    public Sprite? GetRightSprite() => TakeUnused(rightList, rightSpriteList);
    public Sprite? GetAllSprite() => TakeUnused(allList, allSpriteList);

    /// <summary>A random picture not used yet in this puzzle, which then counts as used.</summary>
    static Sprite? TakeUnused(List<int> unused, List<Sprite?> pictures)
    {
        var at = Rand.Range(0, unused.Count - 1);
        var picture = pictures[unused[at]];
        unused.RemoveAt(at);
        return picture;
    }

    /// <summary>Shows the first <see cref="itemCount"/> slots, each a left or a right hand with equal chance, and
    /// hides the rest.</summary>
    public void UpdateImage()
    {
        for (int i = 0; i < items.Length; i++)
        {
            var item = items[i];
            item.gameObject.SetActive(i < itemCount);
            if (i >= itemCount) continue;
            var b = Rand.Range(1, 10);
            if (b >= 6)
            {
                item.UpdateImage(GetLeftSprite(), LevelHandCountHandItem.LeftHand);
                continue;
            }
            rightCont++;
            item.UpdateImage(b <= 2 ? GetRightSprite() : GetAllSprite(), LevelHandCountHandItem.RightHand);
        }
    }

    /// <summary>Shows the buttons 0 to <see cref="itemCount"/> and hides the rest.</summary>
    public void UpdateBtn()
    {
        for (int i = 0; i < btns.Length; i++)
        {
            var shown = i < itemCount + 1;
            btns[i].gameObject.SetActive(shown);
            if (!shown) continue;
            btns[i].UpdateBtn(i);
            btns[i].levelHandCount = this;
        }
    }

    /// <summary>True when <paramref name="c"/> is the number of right hands shown.</summary>
    public bool IsCount(int c) => c == rightCont;

    protected override void NextPuzzle() => UpdateLevel();
}
