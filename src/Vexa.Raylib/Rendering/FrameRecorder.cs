using System.Globalization;
using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Vexa.Engine.Color;

namespace Vexa.Raylib;

/// <summary>
/// The frame-cost yardstick's half in the game. With <c>VEXA_FRAME_RECORD=DIR</c> in the environment the window's
/// renderer writes down every quad, clip and shader change of one frame (and the textures they sample) into DIR,
/// for a bare raylib program to replay, then times the frames that follow the same way that program does: the
/// time from one frame's start to the next, over a fixed span, printed on standard output.
/// <c>VEXA_FRAME_RECORD_AT=START:SECONDS</c> (default 8:5) says when, in seconds after the first frame.
/// </summary>
internal sealed class FrameRecorder
{
    public const string Switch = "VEXA_FRAME_RECORD";
    public const string WhenSwitch = "VEXA_FRAME_RECORD_AT";

    enum Phase { Waiting, Recording, Written, Timing, Done }

    readonly string directory;
    readonly double start, seconds;
    readonly StringBuilder ops = new();
    readonly Dictionary<uint, (int width, int height, PixelFormat format)> textures = new();
    Phase phase;
    int width, height;
    double firstFrame = -1, timingFrom;
    int timedFrames;

    FrameRecorder(string directory, double start, double seconds)
    {
        this.directory = directory;
        this.start = start;
        this.seconds = seconds;
    }

    /// <summary>A recorder when the environment asks for one, else null.</summary>
    public static FrameRecorder? FromEnvironment()
    {
        var directory = Environment.GetEnvironmentVariable(Switch);
        if (string.IsNullOrEmpty(directory)) return null;
        double start = 8, seconds = 5;
        if (Environment.GetEnvironmentVariable(WhenSwitch) is { } when)
        {
            var parts = when.Split(':');
            if (parts.Length != 2 || !TryPositive(parts[0], out start) || !TryPositive(parts[1], out seconds))
                throw new ArgumentException($"{WhenSwitch} must be START:SECONDS, two positive numbers, not \"{when}\"");
        }
        return new FrameRecorder(directory, start, seconds);
    }

    static bool TryPositive(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value > 0 && double.IsFinite(value);

    /// <summary>True while the current frame is written down.</summary>
    public bool recording => phase == Phase.Recording;

    /// <summary>Call as each frame starts drawing: the previous frame has been shown.</summary>
    public void FrameStarts(double now)
    {
        switch (phase)
        {
            case Phase.Waiting:
                if (firstFrame < 0) firstFrame = now;
                if (now - firstFrame < start) return;
                (width, height) = (GetRenderWidth(), GetRenderHeight());
                ops.Clear();
                phase = Phase.Recording;
                break;
            case Phase.Recording:
                Write();
                phase = Phase.Written;
                break;
            case Phase.Written: // timing starts after the frame that paid for writing
                timingFrom = now;
                timedFrames = 0;
                phase = Phase.Timing;
                break;
            case Phase.Timing:
                timedFrames++;
                var elapsed = now - timingFrom;
                if (elapsed < seconds) return;
                Console.WriteLine(Line(timedFrames, elapsed));
                phase = Phase.Done;
                break;
        }
    }

    /// <summary>The line both halves of the yardstick print.</summary>
    public static string Line(int frames, double elapsed) => string.Create(CultureInfo.InvariantCulture,
        $"frame cost: {frames} frames in {elapsed:F2} s, {elapsed * 1000 / frames:F3} ms a frame");

    /// <summary>Notes the size and pixel format of a texture the frame draws from, to read it back at the end.</summary>
    public void Texture(uint id, int width, int height, PixelFormat format) => textures.TryAdd(id, (width, height, format));

    /// <summary>One quad as sent to rlgl: target pixels and texture coordinates, in the order given.</summary>
    public void Quad(uint texture, Color color, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs)
    {
        var (r, g, b, a) = color.ToBytes();
        ops.Append(CultureInfo.InvariantCulture, $"q {texture} {r} {g} {b} {a}");
        for (int i = 0; i < 4; i++)
            ops.Append(CultureInfo.InvariantCulture, $" {points[i].X:R} {points[i].Y:R} {uvs[i].X:R} {uvs[i].Y:R}");
        ops.Append('\n');
    }

    public void Scissor(int x, int y, int width, int height) => ops.Append(CultureInfo.InvariantCulture, $"s {x} {y} {width} {height}\n");
    public void EndScissor() => ops.Append("e\n");
    public void Grey(bool on) => ops.Append(on ? "g 1\n" : "g 0\n");

    /// <summary>frame.txt: the window's size, the textures (as PNG files read back from the GPU), then the drawing.</summary>
    unsafe void Write()
    {
        Directory.CreateDirectory(directory);
        var head = new StringBuilder().Append(CultureInfo.InvariantCulture, $"size {width} {height}\n");
        foreach (var (id, (width, height, format)) in textures)
        {
            var file = $"texture-{id}.png";
            var pixels = Rlgl.ReadTexturePixels(id, width, height, format);
            var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = format };
            var written = ExportImage(image, Path.Combine(directory, file));
            UnloadImage(image);
            if (!written) throw new IOException($"could not write {file} into {directory}");
            head.Append(CultureInfo.InvariantCulture, $"texture {id} {file}\n");
        }
        File.WriteAllText(Path.Combine(directory, "frame.txt"), head.Append(ops).ToString());
        ops.Clear();
    }
}
