namespace Vexa.Engine.UI;

/// <summary>
/// A text whose character ranges can be links. A link is drawn in its own colour, and over its glyphs (one box per
/// line it runs across) lies an invisible <see cref="HyperTextLink"/> button, so the pointer reaches it exactly where
/// the characters are drawn and the keyboard focus reaches it like any button. Subclasses make their links in
/// <see cref="AddLinks"/>, which runs whenever the links are built: when the text changes and after
/// <see cref="RebuildLinks"/>. The layout pass keeps the click targets on the glyphs as the text is laid out anew.
/// </summary>
public class HyperText : Text
{
    readonly record struct Link(int start, int length, Color color, Action<string> onClick);

    readonly List<Link> links = new();
    readonly List<HyperTextLink> targets = new();
    readonly List<RectF> pieces = new();
    string? linkedText;
    bool rebuild = true;

    public int linkCount => links.Count;

    /// <summary>The characters of link <paramref name="index"/>.</summary>
    public string LinkText(int index) => text.Substring(links[index].start, links[index].length);

    /// <summary>Makes the links again at the next layout pass (after what <see cref="AddLinks"/> reads changed).</summary>
    protected void RebuildLinks() => rebuild = true;

    /// <summary>Adds the links of the current text with <see cref="AddLink"/>; the links before were dropped.</summary>
    protected virtual void AddLinks() { }

    /// <summary>Runs after <see cref="RemoveLinks"/> took every link away.</summary>
    protected virtual void OnLinksRemoved() { }

    /// <summary>Makes the characters from <paramref name="start"/> a link; a range outside the text is ignored.</summary>
    protected void AddLink(int start, int length, Color color, Action<string> onClick)
    {
        if (start < 0 || length <= 0 || start + length > text.Length) return;
        links.Add(new Link(start, length, color, onClick));
    }

    /// <summary>Takes every link away.</summary>
    public void RemoveLinks()
    {
        links.Clear();
        OnLinksRemoved();
        HideTargets(0);
    }

    /// <summary>Runs link <paramref name="index"/>'s callback with its characters.</summary>
    public void ActivateLink(int index)
    {
        if (index < 0 || index >= links.Count) return;
        var word = LinkText(index);
        try { links[index].onClick(word); }
        catch (Exception e) { Log.Error($"Link '{word}' of {this} failed: {e}"); }
    }

    /// <summary>Builds the links when they are due and lays a click target over every line of each; the layout
    /// pass calls it once this text's rect is final.</summary>
    internal void PlaceLinkTargets()
    {
        if (rebuild || !ReferenceEquals(text, linkedText))
        {
            rebuild = false;
            linkedText = text;
            links.Clear();
            AddLinks();
        }
        int used = 0;
        for (int i = 0; i < links.Count; i++)
        {
            RangeRects(links[i].start, links[i].length, pieces);
            for (int p = 0; p < pieces.Count; p++) Place(TargetAt(used++), i, pieces[p], continuation: p > 0);
        }
        HideTargets(used);
    }

    static void Place(HyperTextLink target, int link, RectF piece, bool continuation)
    {
        target.link = link;
        target.continuation = continuation;
        var rt = target.rectTransform;
        rt.sizeDelta = piece.size;
        rt.localPosition = new Vector3(piece.x, piece.y, 0);
        if (!target.gameObject.activeSelf) target.gameObject.SetActive(true);
    }

    HyperTextLink TargetAt(int index) => index < targets.Count ? targets[index] : NewTarget(index);

    // Apart from TargetAt, so the listener's closure is made only here and not on every placement.
    HyperTextLink NewTarget(int index)
    {
        var go = new GameObject("Link" + index, gameObject);
        go.transform.anchorMin = go.transform.anchorMax = go.transform.pivot = Vector2.Zero;
        // Invisible, but a raycast target: the pointer finds the button where the glyphs are.
        go.AddComponent<Image>().color = Color.clear;
        var target = go.AddComponent<HyperTextLink>();
        target.onClick.AddListener(() => ActivateLink(target.link));
        targets.Add(target);
        return target;
    }

    void HideTargets(int from)
    {
        for (int i = from; i < targets.Count; i++)
            if (targets[i].gameObject.activeSelf) targets[i].gameObject.SetActive(false);
    }

    /// <summary>Draws the run piece by piece, the pieces inside a link in the link's colour.</summary>
    internal override void DrawRun(IRenderer renderer, in Matrix3x2 toWorld, int start, int length, float size, Vector2 topLeft, Color color)
    {
        if (links.Count == 0)
        {
            base.DrawRun(renderer, toWorld, start, length, size, topLeft, color);
            return;
        }
        int end = start + length;
        var pen = topLeft;
        for (int at = start; at < end;)
        {
            var (to, link) = PieceFrom(at, end);
            var c = color;
            if (link >= 0)
            {
                var own = links[link].color;
                c = own.WithAlpha(own.a * drawColor.a);
                if (grey) c = Greyed(c);
            }
            base.DrawRun(renderer, toWorld, at, to - at, size, pen, c);
            pen.X += Measurer.MeasureWidth(text.AsSpan(at, to - at), size);
            at = to;
        }
    }

    /// <summary>Where the piece starting at <paramref name="at"/> ends, and the link it belongs to (−1 for plain text).</summary>
    (int to, int link) PieceFrom(int at, int end)
    {
        int next = end;
        for (int i = 0; i < links.Count; i++)
        {
            var l = links[i];
            if (at >= l.start && at < l.start + l.length) return (Math.Min(end, l.start + l.length), i);
            if (l.start > at) next = Math.Min(next, l.start);
        }
        return (next, -1);
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        rebuild = true;
    }
}
