using System.Reflection;
using Vexa.Engine;

namespace Vexa.Game.Shell.Languages;

/// <summary>Puts the language files into a runtime's resources as text assets named "Chinese", "ChineseT" and "English".</summary>
public static class LocalizationContent
{
    /// <summary>Names of the language files, which are also their resource paths.</summary>
    public static readonly string[] FileNames = { "Chinese", "ChineseT", "English" };

    /// <summary>Registers the three language files.</summary>
    public static void Install(GameRuntime runtime)
    {
        foreach (var name in FileNames)
        {
            var fileName = name;
            runtime.resources.Register(fileName, () => new TextAsset(fileName, ReadEmbedded(fileName)));
        }
    }

    /// <summary>The registered language files, in <see cref="FileNames"/> order.</summary>
    internal static TextAsset[] LoadLanguageFiles()
    {
        var found = new List<TextAsset>(FileNames.Length);
        foreach (var name in FileNames)
            if (Resources.Load<TextAsset>(name) is { } asset) found.Add(asset);
        return found.ToArray();
    }

    static string ReadEmbedded(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream($"Vexa.Game.lang.{name}.txt")
            ?? throw new InvalidOperationException($"Language file {name} is not embedded");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
