using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Screens;

/// <summary>
/// A bar chart of a list of values, one cloned bar per value. A developer's widget: it starts with 100 sample
/// values and redraws new ones when U is pressed; no screen of the game shows it.
/// </summary>
public sealed class CuruePanel : Component
{
    const int SampleCount = 100;

    /// <summary>Bar height per unit of value.</summary>
    public float times = 1f;
    public Color barColor = Color.white;
    /// <summary>The layout group that lines the bars up.</summary>
    public LayoutGroup? grid;
    /// <summary>The bar that is cloned for every value; kept switched off.</summary>
    public GameObject? itemObj;
    public List<float> valueList = new();

    readonly List<CurueItem> itemList = new();

    /// <summary>The bars made so far, in value order.</summary>
    public IReadOnlyList<CurueItem> Items => itemList;

    protected override void Start()
    {
        CreateItems(SampleValues(1, 9));
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.U)) UpdateItems(SampleValues(0, 1));
    }

    /// <summary>k + r for k = 0..99, r a random whole number from <paramref name="low"/> to <paramref name="high"/>.</summary>
    static List<float> SampleValues(int low, int high)
    {
        var values = new List<float>(SampleCount);
        for (int k = 0; k < SampleCount; k++) values.Add(k + Rand.Range(low, high));
        return values;
    }

    /// <summary>Stores the values and appends a bar for each.</summary>
    public void CreateItems(List<float> _valueList)
    {
        valueList = _valueList;
        for (int i = 0; i < _valueList.Count; i++)
        {
            var item = CreateItem(i + 1, _valueList[i]);
            if (item != null) itemList.Add(item);
        }
    }

    /// <summary>Stores the values and redraws the bars, when there is one bar per value.</summary>
    public void UpdateItems(List<float> _valueList)
    {
        valueList = _valueList;
        if (itemList.Count != _valueList.Count) return;
        for (int i = 0; i < itemList.Count; i++) itemList[i].Init(i + 1, times * _valueList[i], barColor);
    }

    /// <summary>A new bar cloned from the template under the grid, labelled <paramref name="_index"/>.</summary>
    public CurueItem? CreateItem(int _index, float _value)
    {
        if (itemObj == null || grid == null) return null;
        if (itemObj.activeSelf) itemObj.SetActive(false);
        var clone = Instantiate(itemObj, grid.rectTransform);
        clone.SetActive(true);
        clone.transform.localScale = System.Numerics.Vector3.One;
        var item = clone.GetComponent<CurueItem>();
        item?.Init(_index, times * _value, barColor);
        return item;
    }
}
