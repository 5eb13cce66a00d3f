using System.Text.Json;

namespace Vexa.Engine.Net;

/// <summary>Decodes JSON text into plain records (public fields and properties, names matched exactly).</summary>
public static class JsonRecord
{
    static readonly JsonSerializerOptions options = new() { IncludeFields = true, PropertyNameCaseInsensitive = false };

    /// <summary>The record in <paramref name="json"/>, or null (with a log line) when the text is not such a record.</summary>
    public static T? FromJson<T>(string? json) where T : class
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            Log.Warning($"JSON for {typeof(T).Name} is empty");
            return null;
        }
        try { return JsonSerializer.Deserialize<T>(json, options); }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            Log.Warning($"JSON for {typeof(T).Name} could not be decoded: {e.Message}");
            return null;
        }
    }
}
