using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Benchmarks;

/// <summary>One frame of a wrapped paragraph with three links (one across a line break), as the consent panel
/// shows: the layout pass keeps the click targets on the glyphs every frame and the draw splits the runs at the
/// links. Target: no allocation in steady state.</summary>
public class HyperTextBenchmarks : RuntimeFrameBenchmark
{
    const string SceneName = "HyperText";
    const string Paragraph = "Your privacy matters to us. Before you start, please read the Privacy Policy and the "
        + "User Agreement. This desktop edition does not collect, send or share any personal information: your progress "
        + "stays on this computer. Choose Agree to confirm that you have read and accept both documents.";

    sealed class LinkedText : HyperText
    {
        static readonly string[] words = ["Privacy Policy", "User Agreement", "Agree"];

        protected override void AddLinks()
        {
            foreach (var w in words) AddLink(text.IndexOf(w, StringComparison.Ordinal), w.Length, new Color(0.36f, 0.49f, 0.98f), static _ => { });
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        runtime = new GameRuntime(seed: 1);
        runtime.log.toStderr = false;
        runtime.scenes.Register(SceneName, _ => Build());
        runtime.scenes.LoadSceneNow(SceneName);
        for (int i = 0; i < 600; i++) Frame();
    }

    static void Build()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>().referenceResolution = new Vector2(1080, 1920);
        var label = new GameObject("Text", canvas).AddComponent<LinkedText>();
        label.rectTransform.sizeDelta = new Vector2(820, 740);
        label.fontSize = 36;
        label.lineSpacing = 1.25f;
        label.alignment = TextAnchor.MiddleLeft;
        label.text = Paragraph;
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    /// <summary>A frame with the pointer moving over the paragraph, so the hit test and hovers run.</summary>
    protected override void Frame()
    {
        frame++;
        runtime.input.MovePointer(new Vector2(60 + (frame * 7) % 420, 380 + (frame * 3) % 200));
        runtime.Step(FrameTime);
    }
}
