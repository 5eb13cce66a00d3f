/*
 * Checks that GameObject.Instantiate makes a deep, independent copy of an object tree. Each test
 * opens a CoreWorld, builds a Template inside it, clones the root object or its Item, and then
 * compares clone with template. References to objects within the template must be redirected to
 * the matching parts of the clone, while references to anything outside must stay as they are. The
 * remaining tests follow the Awake and OnEnable counts and the active state across cloning.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Tests.Engine.Core;

public class InstantiateTests
{
    /// <summary>
    /// Holds one field for each kind of value the cloner has to handle: single object, transform
    /// and component references, lists, a dictionary, a set and an array. Some containers are
    /// readonly, so the tests also cover fields that cannot be assigned in ordinary code.
    /// </summary>
    public sealed class Item : Component
    {
        public GameObject? icon;            // inside the template
        public RectTransform? label;        // inside the template
        public Item? sibling;               // another component inside the template
        public GameObject? outside;         // outside the template: kept
        public List<GameObject> parts = new();
        public readonly List<int> numbers = new();
        public readonly Dictionary<string, GameObject> byName = new();
        public readonly HashSet<string> tags = new();
        public GameObject[] slots = Array.Empty<GameObject>();
        public int awakes, enables;
        protected internal override void Awake() => awakes++;
        protected internal override void OnEnable() => enables++;
    }

    /// <summary>
    /// The tree is holder &gt; item &gt; (icon &gt; label, hidden), with outside standing apart
    /// from it. Only the part from root downwards is cloned, so both holder and outside count as
    /// external.
    /// </summary>
    sealed class Template
    {
        public readonly GameObject root, icon, label, hidden, outside;
        public readonly Item item, labelItem;
        public Template()
        {
            outside = new GameObject("outside");
            var holder = new GameObject("holder");
            // The root gets a parent of its own so that a test can tell whether a clone made
            // without a parent argument joins the template's parent.
            root = new GameObject("item", holder);
            icon = new GameObject("icon", root);
            label = new GameObject("label", icon);
            hidden = new GameObject("hidden", root);
            hidden.SetActive(false);
            item = root.AddComponent<Item>();
            labelItem = label.AddComponent<Item>();
            item.icon = icon;
            item.label = label.transform;
            item.sibling = labelItem;
            item.outside = outside;
            // One inner and one outer object share the list, so remapping has to be decided for
            // each element and not for the container as a whole.
            item.parts.Add(icon);
            item.parts.Add(outside);
            item.numbers.Add(7);
            item.byName["label"] = label;
            item.tags.Add("t");
            item.slots = new[] { hidden, outside };
            root.transform.anchoredPosition = new Vector2(12, 34);
            root.transform.sizeDelta = new Vector2(80, 40);
            root.transform.localScale = new Vector3(2, 2, 1);
            // Counters are plain fields and would be copied; start the clones from zero.
            item.awakes = item.enables = labelItem.awakes = labelItem.enables = 0;
        }
    }

    [Fact]
    public void CloneCopiesTheTreeAndPointsInnerReferencesAtItsOwnParts()
    {
        using var w = new CoreWorld();
        var t = new Template();
        var clone = GameObject.Instantiate(t.root);
        var ci = clone.GetComponent<Item>()!;

        Assert.NotSame(t.root, clone);
        Assert.Same(t.root.transform.parent, clone.transform.parent);
        Assert.Equal(new Vector2(12, 34), clone.transform.anchoredPosition);
        Assert.Equal(new Vector2(80, 40), clone.transform.sizeDelta);
        Assert.Equal(new Vector3(2, 2, 1), clone.transform.localScale);

        // The expected parts are looked up by path in the clone, independently of the copied
        // fields, so a reference still pointing into the template fails the Same checks below.
        var cIcon = clone.transform.Find("icon")!.gameObject;
        var cLabel = clone.transform.Find("icon/label")!;
        Assert.Same(cIcon, ci.icon);
        Assert.Same(cLabel, ci.label);
        Assert.Same(cLabel.gameObject.GetComponent<Item>(), ci.sibling);
        Assert.Same(t.outside, ci.outside);
        Assert.Equal(new[] { cIcon, t.outside }, ci.parts);
        Assert.Same(cLabel.gameObject, ci.byName["label"]);
        Assert.Same(clone.transform.Find("hidden")!.gameObject, ci.slots[0]);
        Assert.Same(t.outside, ci.slots[1]);
    }

    /// <summary>
    /// Changes every container, the position, the name and an inner object's active flag through
    /// the clone. A shared container would show up in the template: its parts list, for example,
    /// would hold three entries instead of two.
    /// </summary>
    [Fact]
    public void EditingTheCloneLeavesTheTemplateAlone()
    {
        using var w = new CoreWorld();
        var t = new Template();
        // Passing a component clones its whole GameObject and returns the matching component on
        // the copy.
        var ci = GameObject.Instantiate(t.item);
        ci.parts.Add(ci.gameObject);
        ci.numbers.Add(8);
        ci.byName["x"] = ci.gameObject;
        ci.tags.Add("u");
        ci.slots[1] = ci.gameObject;
        ci.transform.anchoredPosition = Vector2.Zero;
        ci.gameObject.name = "renamed";
        ci.icon!.SetActive(false);

        Assert.Equal(2, t.item.parts.Count);
        Assert.Equal(new[] { 7 }, t.item.numbers);
        Assert.Single(t.item.byName);
        Assert.Single(t.item.tags);
        Assert.Same(t.outside, t.item.slots[1]);
        Assert.Equal(new Vector2(12, 34), t.root.transform.anchoredPosition);
        Assert.Equal("item", t.root.name);
        Assert.True(t.icon.activeSelf);
    }

    [Fact]
    public void CloneGetsItsCreationCallsAndInactivePartsStayInactive()
    {
        using var w = new CoreWorld();
        var t = new Template();
        // Added while its object is inactive, so Awake has not run and the clone's copy of this
        // counter starts from zero as well.
        var hiddenItem = t.hidden.AddComponent<Item>();
        Assert.Equal(0, hiddenItem.awakes);
        var ci = GameObject.Instantiate(t.item);

        // Exactly one, because the copied counter was zero and cloning runs Awake once on the new
        // component.
        Assert.Equal(1, ci.awakes);
        Assert.Equal(1, ci.enables);
        Assert.Equal(1, ((Item)ci.sibling!).awakes);
        var cHidden = ci.transform.Find("hidden")!.gameObject;
        Assert.False(cHidden.activeSelf);
        Assert.Equal(0, cHidden.GetComponent<Item>()!.awakes);
        Assert.Equal(0, t.item.awakes); // the template's own calls are not repeated
        // Activating the cloned part releases the Awake call that was held back while it was
        // inactive.
        cHidden.SetActive(true);
        Assert.Equal(1, cHidden.GetComponent<Item>()!.awakes);
    }

    [Fact]
    public void InactiveTemplateGivesAnInactiveCloneUnderTheGivenParent()
    {
        using var w = new CoreWorld();
        var t = new Template();
        t.root.SetActive(false);
        var parent = new GameObject("parent");
        // The explicit parent takes precedence over the template's own parent, holder. The clone's
        // Awake waits for SetActive even though that parent is active.
        var clone = GameObject.Instantiate(t.root, parent.transform);
        Assert.Same(parent.transform, clone.transform.parent);
        Assert.False(clone.activeSelf);
        Assert.Equal(0, clone.GetComponent<Item>()!.awakes);
        clone.SetActive(true);
        Assert.Equal(1, clone.GetComponent<Item>()!.awakes);
        w.Step();
        Assert.False(t.root.activeSelf);
    }
}
