namespace Vexa.Engine.Net;

/// <summary>The fields of a form post, sent URL-encoded in the order they were added.</summary>
public sealed class WebForm
{
    readonly List<KeyValuePair<string, string>> entries = new();

    /// <summary>The fields in the order they were added.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> fields => entries;

    public void AddField(string name, string value) => entries.Add(new(name, value));

    /// <summary>Adds a whole number field, written in invariant decimal.</summary>
    public void AddField(string name, int value) => entries.Add(new(name, value.ToString(System.Globalization.CultureInfo.InvariantCulture)));
}
