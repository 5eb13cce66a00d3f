using System.Numerics;
using Raylib_cs;
using Vexa.Engine;
using static Raylib_cs.Raylib;
using Color = Vexa.Engine.Color;

namespace Vexa.Raylib;

/// <summary>
/// Draws the UI with raylib: sprites as textured quads (simple, nine-sliced, filled), text from the font
/// atlases, clipping with the scissor. World space is target pixels with y up; the painter flips it.
/// </summary>
public sealed partial class RaylibRenderer : IRenderer, IDisposable
{
    static readonly RectF fullUv = new(0, 0, 1, 1);

    readonly QuadPainter painter = new();
    readonly SpriteTextures textures = new();
    readonly List<RectF> clips = new();
    readonly FontLibrary fonts;
    readonly Texture2D white;
    readonly Shader grey;
    readonly FrameRecorder? recorder = FrameRecorder.FromEnvironment();

    /// <summary>Needs an open window (textures and shaders live on the GPU).</summary>
    public RaylibRenderer(FontLibrary fonts)
    {
        this.fonts = fonts;
        var image = GenImageColor(1, 1, Raylib_cs.Color.White);
        white = LoadTextureFromImage(image);
        UnloadImage(image);
        grey = GreyShader.Load();
        painter.recorder = recorder;
    }

    /// <summary>Starts drawing into a target (the window or an off-screen texture) whose screen lies at <paramref name="viewport"/>.</summary>
    public void BeginTarget(ScreenViewport viewport)
    {
        recorder?.FrameStarts(GetTime());
        painter.viewport = viewport;
        clips.Clear();
    }

    /// <summary>Ends the target: a clip left pushed by mistake does not leak into the next one.</summary>
    public void EndTarget()
    {
        if (clips.Count > 0) EndScissor();
        clips.Clear();
    }

    public void DrawSprite(Sprite? sprite, in Matrix3x2 toWorld, RectF localRect, Color color, in SpriteDrawOptions options)
    {
        if (color.a <= 0 || localRect.width == 0 || localRect.height == 0) return;
        var texture = sprite == null ? white.Id : textures.TextureOf(sprite);
        if (recorder is { recording: true })
        {
            recorder.Texture(texture, sprite?.width ?? 1, sprite?.height ?? 1, PixelFormat.UncompressedR8G8B8A8);
            if (options.grey) recorder.Grey(true);
        }
        if (options.grey) BeginShaderMode(grey);
        if (sprite != null && options.type == ImageType.Sliced && sprite.border != Vector4.Zero)
            DrawSliced(texture, sprite, toWorld, localRect, color);
        else if (options.type == ImageType.Filled && options.fillAmount < 1f)
            DrawFilled(texture, toWorld, localRect, color, options);
        else
            painter.Quad(texture, toWorld, localRect, fullUv, color);
        if (options.grey)
        {
            EndShaderMode();
            if (recorder is { recording: true }) recorder.Grey(false);
        }
    }

    /// <summary>Nine-slice: corners keep their size (in local units, so they scale with the canvas), edges and centre stretch.</summary>
    void DrawSliced(uint texture, Sprite sprite, in Matrix3x2 toWorld, RectF r, Color color)
    {
        var bd = sprite.border; // left, bottom, right, top
        float l = bd.X, b = bd.Y, rt = bd.Z, t = bd.W;
        // A rect smaller than its borders shrinks them in proportion, as the slices would overlap otherwise.
        float sx = l + rt > r.width ? r.width / (l + rt) : 1f;
        float sy = b + t > r.height ? r.height / (b + t) : 1f;
        Span<float> xs = [r.x, r.x + l * sx, r.xMax - rt * sx, r.xMax];
        Span<float> ys = [r.y, r.y + b * sy, r.yMax - t * sy, r.yMax];
        float w = sprite.width, h = sprite.height;
        Span<float> us = [0, l / w, 1 - rt / w, 1];
        Span<float> vs = [1, 1 - b / h, t / h, 0]; // v runs down from the top row
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                if (xs[i + 1] <= xs[i] || ys[j + 1] <= ys[j]) continue;
                var local = new RectF(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
                var uv = new RectF(us[i], vs[j + 1], us[i + 1] - us[i], vs[j] - vs[j + 1]);
                painter.Quad(texture, toWorld, local, uv, color);
            }
    }

    public void PushClip(RectF worldRect)
    {
        var r = clips.Count > 0 ? clips[^1].Intersect(worldRect) : worldRect;
        clips.Add(r);
        ApplyClip(r);
    }

    public void PopClip()
    {
        if (clips.Count == 0) return;
        clips.RemoveAt(clips.Count - 1);
        if (clips.Count == 0) EndScissor();
        else ApplyClip(clips[^1]);
    }

    void ApplyClip(RectF world)
    {
        // Whole pixels, rounded outwards so an element is never cut short of its own edge.
        var topLeft = painter.ToTarget(new Vector2(world.x, world.yMax));
        var bottomRight = painter.ToTarget(new Vector2(world.xMax, world.y));
        int x0 = (int)MathF.Floor(topLeft.X), x1 = (int)MathF.Ceiling(bottomRight.X);
        int top = (int)MathF.Floor(topLeft.Y), bottom = (int)MathF.Ceiling(bottomRight.Y);
        int width = Math.Max(0, x1 - x0), height = Math.Max(0, bottom - top);
        BeginScissorMode(x0, top, width, height);
        if (recorder is { recording: true }) recorder.Scissor(x0, top, width, height);
    }

    void EndScissor()
    {
        EndScissorMode();
        if (recorder is { recording: true }) recorder.EndScissor();
    }

    public void Dispose()
    {
        textures.Dispose();
        UnloadTexture(white);
        UnloadShader(grey);
    }
}
