using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Vexa.Engine;

namespace Vexa.Game.Shell.Util;

/// <summary>Per-build settings files shipped inside the game (JSON, enums by name) and served as resources.</summary>
public static class BuildSettings
{
    static readonly JsonSerializerOptions json = new()
    {
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>Parses a settings file; throws <see cref="JsonException"/> for text that is not one.</summary>
    public static T Parse<T>(string text) where T : class =>
        JsonSerializer.Deserialize<T>(text, json) ?? throw new JsonException("the settings file is empty");

    /// <summary>Serves the embedded file <paramref name="embeddedName"/> at <paramref name="resourcePath"/>, parsed on first load.</summary>
    public static void Install<T>(GameRuntime runtime, string resourcePath, string embeddedName) where T : class =>
        runtime.resources.Register(resourcePath, () => Parse<T>(ReadEmbedded(embeddedName)));

    /// <summary>The settings at <paramref name="resourcePath"/>, or the defaults (with an error logged) when they cannot be read.</summary>
    public static T Load<T>(string resourcePath) where T : class, new()
    {
        var settings = Resources.Load<T>(resourcePath);
        if (settings != null) return settings;
        Log.Error($"Build settings '{resourcePath}' are missing; using defaults");
        return new T();
    }

    static string ReadEmbedded(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"{name} is not embedded");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
