using Vexa.Engine;

namespace Vexa.Game.MiniGames.ShapeCount;

/// <summary>
/// One group of shapes: a fixed set of slots scattered over the group's card, of which a puzzle lights as many
/// as the group counts, each slot at most once.
/// </summary>
public sealed class LevelShapeCountItem : Component
{
    LevelShapeCountSubItem[]? itemArray;

    /// <summary>Shapes shown now.</summary>
    public int shapeCount;

    public LevelShapeCount? lsc;

    /// <summary>The slots in use.</summary>
    public readonly List<LevelShapeCountSubItem> showSubItemsList = new();

    readonly List<LevelShapeCountSubItem> freeSlots = new();

    /// <summary>Every slot of the group, hidden ones included, found under it on first use.</summary>
    public LevelShapeCountSubItem[] Slots => itemArray ??= GetComponentsInChildren<LevelShapeCountSubItem>(includeInactive: true).ToArray();

    /// <summary>Shows <paramref name="count"/> shapes on randomly chosen slots, no slot twice.</summary>
    public void UpdateItem(int count, LevelShapeCount _lsc)
    {
        lsc = _lsc;
        showSubItemsList.Clear();
        HideAllSubItem();
        shapeCount = count;
        for (int i = 0; i < count; i++) AddRandomSubItem();
    }

    public void HideAllSubItem()
    {
        foreach (var slot in Slots) slot.Init(false, lsc);
    }

    /// <summary>Lights one slot not yet in use, each free slot as likely as the others.</summary>
    public void AddRandomSubItem()
    {
        freeSlots.Clear();
        foreach (var slot in Slots)
            if (!showSubItemsList.Contains(slot)) freeSlots.Add(slot);
        if (freeSlots.Count == 0)
            throw new InvalidOperationException(
                $"the shape group {name} has no free slot left: it has {Slots.Length} slots and was asked for {shapeCount} shapes");
        var picked = freeSlots[Rand.Range(0, freeSlots.Count - 1)];
        picked.Init(true, lsc);
        showSubItemsList.Add(picked);
    }
}
