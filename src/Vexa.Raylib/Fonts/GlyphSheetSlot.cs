namespace Vexa.Raylib;

/// <summary>
/// The glyph sheet of one pixel size and the codepoints it should hold. A sheet is baked on a worker from the
/// codepoints wanted when the bake starts; codepoints wanted later make the slot stale, and the next bake holds
/// them too.
/// </summary>
internal sealed class GlyphSheetSlot(int pixelSize)
{
    readonly HashSet<int> wanted = new();
    Task<GlyphAtlas>? baking;
    bool stale;

    public int pixelSize { get; } = pixelSize;
    /// <summary>The last sheet baked; null before the first bake is taken in.</summary>
    public GlyphAtlas? ready { get; private set; }
    public bool isBaking => baking != null;
    /// <summary>Codepoints are wanted that no sheet, ready or baking, holds yet.</summary>
    public bool isStale => stale;
    /// <summary>How many bakes were started (each reads the whole face).</summary>
    public int bakes { get; private set; }

    /// <summary>Wants a codepoint in this size's sheet; cheap when it is already wanted.</summary>
    public void Want(int codepoint)
    {
        if (wanted.Add(codepoint)) stale = true;
    }

    /// <summary>Starts a bake of every wanted codepoint on a worker.</summary>
    public void StartBake(FontData face)
    {
        var set = new int[wanted.Count];
        wanted.CopyTo(set);
        Array.Sort(set);
        stale = false;
        bakes++;
        baking = Task.Run(() => GlyphAtlas.Bake(face, pixelSize, set));
    }

    /// <summary>Takes in a finished bake, freeing the sheet it replaces. Call only between frames.</summary>
    public void TakeFinishedBake()
    {
        if (baking is not { IsCompleted: true }) return;
        Replace(Finish());
    }

    /// <summary>The sheet, waiting for its bake (started here if need be) when none is ready. Never replaces a
    /// ready sheet, so it is safe while a frame is drawn.</summary>
    public GlyphAtlas WaitReady(FontData face)
    {
        if (ready != null) return ready;
        if (baking == null) StartBake(face);
        return ready = Finish();
    }

    /// <summary>The bake's sheet; a face raylib cannot load throws <see cref="InvalidDataException"/>.</summary>
    GlyphAtlas Finish()
    {
        var task = baking!;
        baking = null;
        return task.GetAwaiter().GetResult();
    }

    void Replace(GlyphAtlas atlas)
    {
        ready?.Dispose();
        ready = atlas;
    }

    /// <summary>Frees the sheet and any bake in flight, waiting for it (the bake reads the face).</summary>
    public void Discard()
    {
        ready?.Dispose();
        ready = null;
        if (baking is not { } task) return;
        baking = null;
        try { task.GetAwaiter().GetResult().Dispose(); }
        catch (InvalidDataException) { } // a face raylib cannot load is reported where it is used
    }
}
