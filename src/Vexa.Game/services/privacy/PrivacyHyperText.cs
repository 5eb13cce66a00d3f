using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Services;

/// <summary>
/// A text with clickable words: each registered word becomes a link at its first occurrence in the text, in its
/// colour, and a click on it hands the word to its callback. A word the text lacks gets no link. When the links
/// are removed the registered words go too, and must be registered again.
/// </summary>
public sealed class PrivacyHyperText : HyperText
{
    /// <summary>A registered word, its colour and what a click on it does.</summary>
    public readonly record struct Entry(string ClickStr, Color Color, Action<string> Callback);

    public readonly List<Entry> entries = new();

    /// <summary>Registers a clickable word in the text's own colour.</summary>
    public void OnClick(string clickStr, Action<string>? onClick) => OnClick(clickStr, color, onClick);

    /// <summary>Registers a clickable word in <paramref name="linkColor"/>; an empty word or no callback is ignored.</summary>
    public void OnClick(string clickStr, Color linkColor, Action<string>? onClick)
    {
        if (string.IsNullOrEmpty(clickStr) || onClick == null) return;
        entries.Add(new Entry(clickStr, linkColor, onClick));
        RebuildLinks();
    }

    protected override void AddLinks()
    {
        foreach (var entry in entries)
        {
            var at = text.IndexOf(entry.ClickStr, StringComparison.Ordinal);
            if (at >= 0) AddLink(at, entry.ClickStr.Length, entry.Color, entry.Callback);
        }
    }

    protected override void OnLinksRemoved() => entries.Clear();
}
