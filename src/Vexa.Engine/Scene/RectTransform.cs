namespace Vexa.Engine;

/// <summary>
/// Place of an object in the tree and on the canvas. Follows the usual UI rect model: the rect's size is the
/// parent's size times the anchor span plus <see cref="sizeDelta"/>; <see cref="anchoredPosition"/> is the pivot's
/// offset from the anchor reference point. Canvas space is y up; world space is the screen's pixels, y up, origin at the
/// bottom-left corner.
/// </summary>
public sealed class RectTransform
{
    public GameObject gameObject { get; }
    internal RectTransform? parentTransform;
    internal readonly List<RectTransform> childList = new();

    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);
    public float localZ;
    public Vector3 localEulerAngles;
    public Vector3 localScale = Vector3.One;

    internal RectTransform(GameObject owner) { gameObject = owner; }

    public RectTransform? parent => parentTransform;
    public IReadOnlyList<RectTransform> children => childList;
    public int childCount => childList.Count;
    public RectTransform GetChild(int index) => childList[index];
    public string name => gameObject.name;

    /// <summary>The size of the rect in its own units.</summary>
    public Vector2 size
    {
        get
        {
            if (parentTransform == null) return sizeDelta;
            return parentTransform.size * (anchorMax - anchorMin) + sizeDelta;
        }
    }

    /// <summary>The rect relative to the pivot, in local units.</summary>
    public RectF rect
    {
        get
        {
            var s = size;
            return new RectF(-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float value)
    {
        var parentSize = parentTransform?.size ?? Vector2.Zero;
        var span = (anchorMax - anchorMin) * parentSize;
        if (axis == 0) sizeDelta.X = value - span.X; else sizeDelta.Y = value - span.Y;
    }

    /// <summary>The anchor reference point in the parent's local space.</summary>
    Vector2 AnchorReference()
    {
        if (parentTransform == null) return Vector2.Zero;
        var pr = parentTransform.rect;
        var a = anchorMin + (anchorMax - anchorMin) * pivot;
        return pr.min + pr.size * a;
    }

    /// <summary>Position of the pivot in the parent's space.</summary>
    public Vector3 localPosition
    {
        get { var p = AnchorReference() + anchoredPosition; return new Vector3(p.X, p.Y, localZ); }
        set { anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference(); localZ = value.Z; }
    }

    public Vector3 anchoredPosition3D
    {
        get => new(anchoredPosition.X, anchoredPosition.Y, localZ);
        set { anchoredPosition = new Vector2(value.X, value.Y); localZ = value.Z; }
    }

    /// <summary>The z rotation in degrees, counter-clockwise.</summary>
    public float localRotation { get => localEulerAngles.Z; set => localEulerAngles.Z = value; }

    /// <summary>Local-to-parent transform.</summary>
    public Matrix3x2 localMatrix
    {
        get
        {
            var lp = localPosition;
            var m = Matrix3x2.CreateScale(localScale.X, localScale.Y);
            if (localEulerAngles.Z != 0) m *= Matrix3x2.CreateRotation(localEulerAngles.Z * Mathf.Deg2Rad);
            m.M31 += lp.X;
            m.M32 += lp.Y;
            return m;
        }
    }

    /// <summary>Local-to-world transform.</summary>
    public Matrix3x2 localToWorld => parentTransform == null ? localMatrix : localMatrix * parentTransform.localToWorld;

    /// <summary>World position of the pivot.</summary>
    public Vector3 position
    {
        get { var m = localToWorld; return new Vector3(m.M31, m.M32, localZ); }
        set
        {
            if (parentTransform == null) { localPosition = value; return; }
            Matrix3x2.Invert(parentTransform.localToWorld, out var inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            localPosition = new Vector3(p.X, p.Y, value.Z);
        }
    }

    /// <summary>Product of the scales from the root down to this object.</summary>
    public Vector3 lossyScale => parentTransform == null ? localScale : localScale * parentTransform.lossyScale;

    /// <summary>The four corners of the rect in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = rect;
        var m = localToWorld;
        corners[0] = Vector2.Transform(new Vector2(r.x, r.y), m);
        corners[1] = Vector2.Transform(new Vector2(r.x, r.yMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.xMax, r.y), m);
    }

    /// <summary>The axis-aligned world bounds of the rect.</summary>
    public RectF worldRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return RectF.FromMinMax(min, max);
        }
    }

    /// <summary>Converts a world point into this rect's local space.</summary>
    public Vector2 WorldToLocal(Vector2 world)
    {
        Matrix3x2.Invert(localToWorld, out var inv);
        return Vector2.Transform(world, inv);
    }

    // Hierarchy.

    /// <summary>Moves the object under another parent (or to the scene root); by default its world position,
    /// rotation and scale stay, otherwise its local values do.</summary>
    public void SetParent(RectTransform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentTransform) return;
        for (var p = newParent; p != null; p = p.parentTransform)
            if (p == this) throw new InvalidOperationException($"{gameObject.name} cannot be parented under its own child");
        var worldPos = position;
        var worldScale = lossyScale;
        var worldRot = WorldRotation();
        Detach();
        if (newParent != null) AttachTo(newParent, -1);
        else gameObject.scene.roots.Add(gameObject);
        if (worldPositionStays)
        {
            var ps = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Unscale(worldScale.X, ps.X, localScale.X), Unscale(worldScale.Y, ps.Y, localScale.Y), Unscale(worldScale.Z, ps.Z, localScale.Z));
            localEulerAngles.Z = worldRot - (newParent?.WorldRotation() ?? 0f);
            position = worldPos;
        }
        var active = gameObject.activeSelf && (newParent == null || newParent.gameObject.activeInHierarchy);
        Lifecycle.Propagate(gameObject, active);
    }

    float WorldRotation() => parentTransform == null ? localEulerAngles.Z : localEulerAngles.Z + parentTransform.WorldRotation();

    /// <summary>The local scale that gives <paramref name="world"/> under a parent of scale <paramref name="parent"/>;
    /// a zero parent scale cannot be undone, so the current value is kept.</summary>
    static float Unscale(float world, float parent, float current) => parent == 0 ? current : world / parent;

    internal void AttachTo(RectTransform newParent, int index)
    {
        parentTransform = newParent;
        if (index < 0 || index > newParent.childList.Count) newParent.childList.Add(this);
        else newParent.childList.Insert(index, this);
        SetScene(gameObject, newParent.gameObject.scene);
    }

    static void SetScene(GameObject go, Scene scene)
    {
        if (go.scene == scene) return;
        go.scene = scene;
        foreach (var c in go.transform.childList) SetScene(c.gameObject, scene);
    }

    /// <summary>Removes the object from its parent's children or from its scene's roots.</summary>
    internal void Detach()
    {
        if (parentTransform != null) { parentTransform.childList.Remove(this); parentTransform = null; }
        else gameObject.scene.roots.Remove(gameObject);
    }

    List<GameObject>? RootList => parentTransform == null ? gameObject.scene.roots : null;

    public int GetSiblingIndex() => parentTransform != null ? parentTransform.childList.IndexOf(this) : gameObject.scene.roots.IndexOf(gameObject);

    public void SetSiblingIndex(int index)
    {
        var roots = RootList;
        if (roots != null)
        {
            roots.Remove(gameObject);
            roots.Insert(Math.Clamp(index, 0, roots.Count), gameObject);
            return;
        }
        var list = parentTransform!.childList;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a relative path "a/b/c", or null.</summary>
    public RectTransform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            RectTransform? next = null;
            foreach (var c in t.childList)
                if (c.gameObject.name == part && !c.gameObject.isDestroyed) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(RectTransform other)
    {
        for (var p = this; p != null; p = p.parentTransform) if (p == other) return true;
        return false;
    }

    /// <summary>Shorthand for the common full-stretch setup.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero; anchorMax = Vector2.One; sizeDelta = Vector2.Zero; anchoredPosition = Vector2.Zero;
    }
}
