namespace Vexa.Engine;

/// <summary>
/// The parts of a settings file this version cannot use, kept as their raw JSON so that every save writes them
/// back unchanged: values of the wrong type in "ints" or "strings" (another version's, or a hand edit) and
/// top-level sections this version does not know (a newer version's). The player's data is never dropped just
/// because this version does not understand it. Setting or deleting a key gives up what was kept for it: the
/// game's value then stands in its place.
/// </summary>
internal sealed class UnreadEntries
{
    /// <summary>Skipped entries of "ints", by key: raw JSON values.</summary>
    public readonly Dictionary<string, string> ints = new();
    /// <summary>Skipped entries of "strings", by key: raw JSON values.</summary>
    public readonly Dictionary<string, string> strings = new();
    /// <summary>Top-level members other than "ints" and "strings", in file order: raw JSON values.</summary>
    public readonly List<KeyValuePair<string, string>> sections = new();

    /// <summary>Drops what was kept for <paramref name="key"/>; true when there was something.</summary>
    public bool Forget(string key) => ints.Remove(key) | strings.Remove(key);

    /// <summary>Drops everything kept; true when there was something.</summary>
    public bool Clear()
    {
        var any = ints.Count > 0 || strings.Count > 0 || sections.Count > 0;
        ints.Clear();
        strings.Clear();
        sections.Clear();
        return any;
    }
}
