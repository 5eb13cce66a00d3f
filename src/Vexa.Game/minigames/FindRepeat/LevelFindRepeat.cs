using Vexa.Engine;
using Vexa.Game.Core;

namespace Vexa.Game.MiniGames.FindRepeat;

/// <summary>
/// A set of coloured shapes in which exactly two share a shape; press both to score. Every item has a colour of
/// its own, so the two alike differ in colour and only the outline gives them away. A pair takes two presses and
/// only the second is judged, so the countdown starts with the first judged pair. The mode changes nothing.
/// </summary>
public sealed class LevelFindRepeat : LevelBase
{
    public LevelFindRepeat() : base(LevelType.LevelFindRepeat) { }

    /// <summary>The colours to deal from, at least one per item, all different.</summary>
    public Color[] colorPalete = Array.Empty<Color>();

    /// <summary>The shapes to deal from, at least one fewer than the items, each of its own outline.</summary>
    public Sprite[] sprites = Array.Empty<Sprite>();

    /// <summary>The pressable items in reading order.</summary>
    public LevelFindRepeatItem[] items = Array.Empty<LevelFindRepeatItem>();

    /// <summary>The shape dealt twice in the current puzzle.</summary>
    public Sprite? repeatSprite;

    /// <summary>What is left to deal in the current puzzle.</summary>
    public readonly List<Color> colorList = new();
    public readonly List<Sprite> spriteList = new();
    public readonly List<LevelFindRepeatItem> itemList = new();

    /// <summary>The current selection.</summary>
    public LevelFindRepeatItem? firstItem, secondItem;

    public override void InitLevel(GameMode _gameMode) => gameMode = _gameMode;

    public override void ResetLevel() => score = 0;

    public override void StartLevel() => UpdateLevel();

    public void ResetColorList()
    {
        colorList.Clear();
        colorList.AddRange(colorPalete);
    }

    public void ResetItemList()
    {
        itemList.Clear();
        itemList.AddRange(items);
    }

    public void ResetSpriteList()
    {
        spriteList.Clear();
        spriteList.AddRange(sprites);
    }

    public Sprite GetRandomSprite() => TakeRandom(spriteList);

    public LevelFindRepeatItem GetRandomItem() => TakeRandom(itemList);

    public Color GetRandomColor() => TakeRandom(colorList);

    static T TakeRandom<T>(List<T> list)
    {
        var index = Rand.Range(0, list.Count - 1);
        var taken = list[index];
        list.RemoveAt(index);
        return taken;
    }

    /// <summary>Deals a puzzle: the repeated shape on two items at random places, a shape of its own on every
    /// other item, a different colour on each; the selection starts empty.</summary>
    public void UpdateLevel()
    {
        ResetColorList();
        ResetItemList();
        ResetSpriteList();
        firstItem = secondItem = null;
        repeatSprite = GetRandomSprite();
        for (int i = 0; i < items.Length; i++)
        {
            var item = GetRandomItem();
            var sprite = i < 2 ? repeatSprite : GetRandomSprite();
            item.Init(sprite, GetRandomColor(), this);
        }
    }

    /// <summary>Adds a press to the selection (a second press of the first item adds nothing); true while the
    /// selection still lacks an item.</summary>
    public bool AddItem(LevelFindRepeatItem _item)
    {
        if (firstItem == null) firstItem = _item;
        else if (secondItem == null && _item != firstItem) secondItem = _item;
        return firstItem == null || secondItem == null;
    }

    /// <summary>Judges the complete selection by shape alone.</summary>
    public bool IsRight()
    {
        if (firstItem != null && secondItem != null && firstItem.curSprite != secondItem.curSprite) return false;
        return true;
    }

    protected override void NextPuzzle() => UpdateLevel();

    /// <summary>Ends a wrong selection: both highlights off, nothing selected.</summary>
    public void ClearSelection()
    {
        firstItem?.ShowSelected(false);
        secondItem?.ShowSelected(false);
        firstItem = secondItem = null;
    }
}
