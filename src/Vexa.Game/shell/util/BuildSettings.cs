using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Vexa.Engine;
using Vexa.Game.Services.Hykb;
using Vexa.Game.Shell.Startup;

namespace Vexa.Game.Shell.Utilities;

/// <summary>Per-build settings files shipped inside the game (JSON, enums by name) and served as resources.</summary>
public static class BuildSettings
{
    /// <summary>Parses a settings file; throws <see cref="JsonException"/> for text that is not one.</summary>
    public static T Parse<T>(string text) where T : class =>
        JsonSerializer.Deserialize(text, TypeInfo<T>()) ?? throw new JsonException("the settings file is empty");

    static JsonTypeInfo<T> TypeInfo<T>() =>
        BuildSettingsJson.Default.GetTypeInfo(typeof(T)) as JsonTypeInfo<T>
            ?? throw new InvalidOperationException($"{typeof(T).Name} is not a build settings type; add it to {nameof(BuildSettingsJson)}");

    /// <summary>Serves the embedded file <paramref name="embeddedName"/> at <paramref name="resourcePath"/>, parsed on first load.</summary>
    public static void Install<T>(GameRuntime runtime, string resourcePath, string embeddedName) where T : class =>
        runtime.resources.Register(resourcePath, () => ReadShipped<T>(embeddedName));

    /// <summary>Parses the embedded file <paramref name="embeddedName"/>.</summary>
    internal static T ReadShipped<T>(string embeddedName) where T : class => Parse<T>(ReadEmbedded(embeddedName));

    /// <summary>The settings at <paramref name="resourcePath"/>, or the defaults (with an error logged) when they cannot be read.</summary>
    public static T Load<T>(string resourcePath) where T : class, new()
    {
        var settings = Resources.Load<T>(resourcePath);
        if (settings != null) return settings;
        Log.Error($"Build settings '{resourcePath}' are missing; using defaults");
        return new T();
    }

    /// <summary>Makes every reader ready by reading the shipped files once: the first read of each type pays for
    /// the JSON machinery and its converters. The results are dropped; each runtime reads its own copy.</summary>
    internal static void WarmUp()
    {
        ReadShipped<MainSettings>(MainSettings.EmbeddedName);
        ReadShipped<HYKBManagerSettings>(HYKBManagerSettings.EmbeddedName);
        ReadShipped<LinkSettings>(LinkSettings.EmbeddedName);
    }

    static string ReadEmbedded(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"{name} is not embedded");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
