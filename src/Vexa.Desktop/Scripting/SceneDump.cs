using System.Text.Encodings.Web;
using System.Text.Json;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Desktop.Scripting;

/// <summary>Writes every object of the loaded scenes as JSON, for scripts and tests to check what is on screen.</summary>
public static class SceneDump
{
    public static void Write(GameRuntime runtime, string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var stream = File.Create(path);
        Write(runtime, stream);
    }

    /// <summary>
    /// An array of objects, depth first in scene order: path, activeInHierarchy, text, rect (canvas units, top-left origin), interactable.
    /// Texts stay readable (no \u escapes); the file is data for scripts, never embedded in a page.
    /// </summary>
    public static void Write(GameRuntime runtime, Stream stream)
    {
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        json.WriteStartArray();
        foreach (var scene in runtime.scenes.loadedScenes)
            foreach (var root in scene.rootObjects) WriteTree(runtime, json, root);
        json.WriteEndArray();
    }

    static void WriteTree(GameRuntime runtime, Utf8JsonWriter json, GameObject go)
    {
        if (go.isDestroyed) return;
        json.WriteStartObject();
        json.WriteString("path", go.path);
        json.WriteBoolean("activeInHierarchy", go.activeInHierarchy);
        if (go.GetComponent<Text>() is { } text) json.WriteString("text", text.text);
        var r = runtime.ui.CanvasRectOf(go.transform);
        json.WriteStartObject("rect");
        json.WriteNumber("x", Round(r.x));
        json.WriteNumber("y", Round(r.y));
        json.WriteNumber("width", Round(r.width));
        json.WriteNumber("height", Round(r.height));
        json.WriteEndObject();
        if (go.GetComponent<Button>() is { } button) json.WriteBoolean("interactable", button.interactable);
        json.WriteEndObject();
        foreach (var child in go.transform.children) WriteTree(runtime, json, child.gameObject);
    }

    static double Round(float v) => Math.Round(v, 2);
}
