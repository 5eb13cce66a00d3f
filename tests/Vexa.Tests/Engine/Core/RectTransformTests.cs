/*
 * Checks the layout arithmetic of RectTransform and its place in the object hierarchy. Root and
 * Child build small parent and child pairs inside a CoreWorld, and the tests compare sizes, local
 * and world positions, and rectangles with values worked out by hand, using Near to absorb
 * rounding. Further tests cover reparenting, sibling order and lookup by path, which also affect
 * active state and the scene's list of root objects.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Tests.Engine.Core;

public class RectTransformTests
{
    const float Eps = 1e-3f;

    static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < Eps, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Without a parent there is nothing to stretch against, so sizeDelta is the full size and
    /// children can be measured against known numbers.
    /// </summary>
    static RectTransform Root(Vector2 size, Vector2 pivot)
    {
        var go = new GameObject("root");
        go.transform.sizeDelta = size;
        go.transform.pivot = pivot;
        return go.transform;
    }

    static RectTransform Child(RectTransform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, string name = "child")
    {
        var t = new GameObject(name, parent.gameObject).transform;
        t.anchorMin = anchorMin; t.anchorMax = anchorMax; t.pivot = pivot; t.sizeDelta = sizeDelta;
        return t;
    }

    /// <summary>
    /// Size is the parent's size times the anchor span, plus sizeDelta, on each axis. In the third
    /// row the width is 400 * (0.75 - 0.25) + 10 = 210 and the height is 300 * 1 + 0 = 300.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2> SizeCases => new()
    {
        // anchorMin, anchorMax, pivot, sizeDelta, expected size (parent 400 x 300)
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(80, 40), new(80, 40) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(-20, -10), new(380, 290) },
        { new(0.25f, 0), new(0.75f, 1), new(0, 1), new(10, 0), new(210, 300) },
        { new(0, 1), new(1, 1), new(0.5f, 1), new(0, 50), new(400, 50) },
    };

    [Theory, MemberData(nameof(SizeCases))]
    public void SizeAndRectFollowAnchorsSizeDeltaAndPivot(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 sizeDelta, Vector2 expected)
    {
        using var w = new CoreWorld();
        var c = Child(Root(new(400, 300), new(0.5f, 0.5f)), aMin, aMax, pivot, sizeDelta);
        Near(expected, c.size);
        var r = c.rect;
        // The rect is expressed relative to the pivot, so its minimum is minus pivot times size.
        // For pivot (0, 1) and size 210 x 300 that is (0, -300).
        Near(new Vector2(-pivot.X * expected.X, -pivot.Y * expected.Y), r.min);
        Near(expected, r.size);

        // Axis 0 is width and 1 is height. The value is the final size and not the sizeDelta, so a
        // child stretched over the full 400 width needs a sizeDelta of 123 - 400 = -277.
        c.SetSizeWithCurrentAnchors(0, 123);
        c.SetSizeWithCurrentAnchors(1, 45);
        Near(new Vector2(123, 45), c.size);
    }

    /// <summary>
    /// The anchor reference point lies between anchorMin and anchorMax at the fraction given by the
    /// child's pivot, measured from the parent's pivot. In the second row it is (0 - 0.5) * 400 =
    /// -200 and (0 - 0.5) * 300 = -150; adding (5, 7) gives (-195, -143).
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2> PositionCases => new()
    {
        // parent pivot, anchorMin, anchorMax, child pivot, expected localPosition of anchoredPosition (5, 7) (parent 400 x 300)
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(5, 7) },
        { new(0.5f, 0.5f), new(0, 0), new(1, 0), new(0, 0), new(-195, -143) },
        { new(0.5f, 0.5f), new(0, 0), new(1, 0), new(1, 0.5f), new(205, -143) },
        { new(0, 0), new(0, 0), new(1, 1), new(0.25f, 0.75f), new(105, 232) },
        { new(1, 1), new(1, 1), new(1, 1), new(0, 0), new(5, 7) },
        { new(0, 1), new(0, 1), new(0, 1), new(0.5f, 0.5f), new(5, 7) },
        { new(0, 1), new(0.5f, 0), new(0.5f, 0), new(0.5f, 0.5f), new(205, -293) },
    };

    [Theory, MemberData(nameof(PositionCases))]
    public void LocalPositionAndAnchoredPositionConvertBothWays(Vector2 parentPivot, Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 expectedLocal)
    {
        using var w = new CoreWorld();
        var c = Child(Root(new(400, 300), parentPivot), aMin, aMax, pivot, new(20, 20));
        c.anchoredPosition = new Vector2(5, 7);
        var lp = c.localPosition;
        Near(expectedLocal, new Vector2(lp.X, lp.Y));

        // Writing localPosition must work back to anchoredPosition: (5 + 10, 7 - 4) = (15, 3). The
        // third component is kept apart in localZ.
        c.localPosition = new Vector3(lp.X + 10, lp.Y - 4, 3);
        Near(new Vector2(15, 3), c.anchoredPosition);
        Assert.Equal(3, c.localZ);
    }

    /// <summary>
    /// A child offset is scaled, then rotated, then moved by the parent. Here (10, 0) doubles to
    /// (20, 0), turns 90 degrees to (0, 20) and lands on (100, 120).
    /// </summary>
    [Fact]
    public void WorldPositionGoesThroughScaledAndRotatedParents()
    {
        using var w = new CoreWorld();
        var root = Root(new(200, 200), new(0.5f, 0.5f));
        root.anchoredPosition = new Vector2(100, 100);
        root.localScale = new Vector3(2, 2, 1);
        root.localRotation = 90;
        var c = Child(root, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(10, 20));
        c.anchoredPosition = new Vector2(10, 0);

        var p = c.position;
        Near(new Vector2(100, 120), new Vector2(p.X, p.Y));
        Assert.Equal(new Vector3(2, 2, 1), c.lossyScale);

        // The setter runs the same steps backwards: the world offset (0, 40) turns back to (40, 0)
        // and halves to (20, 0).
        c.position = new Vector3(100, 140, 0);
        Near(new Vector2(20, 0), c.anchoredPosition);

        // The child's 10 x 20 rect, doubled and turned a quarter: 40 wide, 20 high, centred on (100, 140).
        var wr = c.worldRect;
        Near(new Vector2(80, 130), wr.min);
        Near(new Vector2(120, 150), wr.max);
        Near(Vector2.Zero, c.WorldToLocal(new Vector2(100, 140)));
        // The offset from the child is (-20, 10), which turns back to (10, 20) and halves to (5,
        // 10), the upper right corner of its 10 x 20 rect.
        Near(new Vector2(5, 10), c.WorldToLocal(new Vector2(80, 150)));
    }

    /// <summary>
    /// By default SetParent keeps the world placement and recomputes the local values. Under b,
    /// which is doubled and turned by 90 degrees, c needs a local scale of 0.5 and a rotation of
    /// -90 to look unchanged.
    /// </summary>
    [Fact]
    public void SetParentKeepsWorldPlacementOrLocalValues()
    {
        using var w = new CoreWorld();
        var a = Root(new(400, 400), new(0.5f, 0.5f));
        a.anchoredPosition = new Vector2(200, 200);
        var b = new GameObject("b").transform;
        b.anchoredPosition = new Vector2(50, 80);
        b.localScale = new Vector3(2, 2, 1);
        b.localRotation = 90;
        var c = Child(a, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(10, 10));
        c.anchoredPosition = new Vector2(30, 0);
        var before = c.position;

        c.SetParent(b);
        Assert.Same(b, c.parent);
        Near(new Vector2(before.X, before.Y), new Vector2(c.position.X, c.position.Y));
        Assert.Equal(1f, c.lossyScale.X, 3);
        Assert.Equal(-90f, c.localRotation, 3);
        Assert.Equal(0, a.childCount);

        var local = c.anchoredPosition;
        // With worldPositionStays false the local values are carried over as they are, so c keeps
        // scale 0.5 and rotation -90 and its world placement is free to change.
        c.SetParent(a, worldPositionStays: false);
        Near(local, c.anchoredPosition);
        Assert.Equal(0.5f, c.localScale.X, 3);
        Assert.Equal(-90f, c.localRotation, 3);

        var world = c.position;
        // A null parent makes c a root, which must also enter it in the active scene's root list.
        c.SetParent(null);
        Assert.Contains(c.gameObject, w.runtime.scenes.activeScene.rootObjects);
        Near(new Vector2(world.X, world.Y), new Vector2(c.position.X, c.position.Y));

        var grandchild = Child(c, default, default, default, default, "grandchild");
        // Moving an object under its own descendant would close a loop in the tree, so it is
        // refused.
        Assert.Throws<InvalidOperationException>(() => c.SetParent(grandchild));
    }

    /// <summary>
    /// Reparenting can change activeInHierarchy without touching the object's own flag, and the
    /// enable callbacks have to follow. Awake is not repeated on the way back.
    /// </summary>
    [Fact]
    public void SetParentUnderAnInactiveParentDeactivatesAndBackReactivates()
    {
        using var w = new CoreWorld();
        var off = new GameObject("off");
        off.SetActive(false);
        var on = new GameObject("on");
        on.AddProbe(w);
        w.Take();
        on.transform.SetParent(off.transform);
        Assert.False(on.activeInHierarchy);
        Assert.Equal("on.OnDisable", w.Take());
        on.transform.SetParent(null);
        Assert.True(on.activeInHierarchy);
        Assert.Equal("on.OnEnable", w.Take());
    }

    [Fact]
    public void SiblingOrderOperations()
    {
        using var w = new CoreWorld();
        var p = new GameObject("p").transform;
        var kids = new RectTransform[4];
        for (int i = 0; i < 4; i++) kids[i] = new GameObject("k" + i, p.gameObject).transform;

        string Order() => string.Join(",", Enumerable.Range(0, p.childCount).Select(i => p.GetChild(i).name));
        kids[3].SetAsFirstSibling();
        Assert.Equal("k3,k0,k1,k2", Order());
        kids[3].SetAsLastSibling();
        Assert.Equal("k0,k1,k2,k3", Order());
        // The index is the final position, counted after the child is taken out: removing k0
        // leaves k1,k2,k3, and inserting at 2 gives k1,k2,k0,k3.
        kids[0].SetSiblingIndex(2);
        Assert.Equal("k1,k2,k0,k3", Order());
        Assert.Equal(2, kids[0].GetSiblingIndex());
        // Indices out of range are clamped, so 99 means last and -5 below means first.
        kids[1].SetSiblingIndex(99);
        Assert.Equal("k2,k0,k3,k1", Order());
        kids[1].SetSiblingIndex(-5);
        Assert.Equal("k1,k2,k0,k3", Order());

        // Objects without a parent are ordered too, through the scene's root list, which already
        // holds p at this point.
        var r1 = new GameObject("r1").transform;
        var roots = w.runtime.scenes.activeScene.rootObjects;
        r1.SetAsFirstSibling();
        Assert.Same(r1.gameObject, roots[0]);
        Assert.Equal(0, r1.GetSiblingIndex());
        r1.SetAsLastSibling();
        Assert.Same(r1.gameObject, roots[^1]);
    }

    /// <summary>
    /// Transform.Find starts at the direct children and matches one name per path segment, so
    /// "button" alone is not found two levels down. GameObject.Find starts at the scene's roots
    /// instead, which is why "panel" fails there. Inactive objects are still found.
    /// </summary>
    [Fact]
    public void FindByPathWalksNamesAndSkipsDestroyedObjects()
    {
        using var w = new CoreWorld();
        var root = new GameObject("ui");
        var panel = new GameObject("panel", root);
        var button = new GameObject("button", panel);
        var dead = new GameObject("dead", panel);
        var hidden = new GameObject("hidden", panel);
        hidden.SetActive(false);

        Assert.Same(button.transform, root.transform.Find("panel/button"));
        Assert.Same(hidden.transform, root.transform.Find("panel/hidden"));
        Assert.Null(root.transform.Find("panel/none"));
        Assert.Null(root.transform.Find("button"));
        Assert.Same(button, GameObject.Find("ui/panel/button"));
        Assert.Same(root, GameObject.Find("ui"));
        Assert.Null(GameObject.Find("panel"));
        GameObject.DestroyImmediate(dead);
        Assert.Null(root.transform.Find("panel/dead"));
        Assert.True(button.transform.IsChildOf(root.transform));
        Assert.False(root.transform.IsChildOf(button.transform));
    }
}
