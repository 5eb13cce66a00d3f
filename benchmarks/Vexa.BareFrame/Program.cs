using Raylib_cs;
using Vexa.BareFrame;
using Vexa.Raylib;
using static Raylib_cs.Raylib;

// The least raylib can take to draw what the game drew in one frame: the window the game opens, the textures the
// game drew from, and the recorded quads, clips and shader changes sent straight to rlgl, the way raylib's own
// texture drawing sends them, every frame with the frame cap lifted. Prints the same line as the game's recorder.
// Usage: Vexa.BareFrame DIR [--seconds S] [--warmup S] [--shot FILE]
if (args.Length == 0 || args[0].StartsWith('-'))
{
    Console.Error.WriteLine("usage: Vexa.BareFrame DIR [--seconds S] [--warmup S] [--shot FILE]");
    return 2;
}
double seconds = 5, warmup = 2;
string? shot = null;
for (int i = 1; i + 1 < args.Length; i += 2)
    switch (args[i])
    {
        case "--seconds": seconds = double.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture); break;
        case "--warmup": warmup = double.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture); break;
        case "--shot": shot = args[i + 1]; break;
        default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
    }

var frame = RecordedFrame.Read(args[0]);
SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
InitWindow(frame.width, frame.height, "Bare frame");
SetTargetFPS(0);
var textures = new Dictionary<uint, Texture2D>();
foreach (var (id, file) in frame.textures)
{
    var texture = LoadTexture(file);
    if (texture.Id == 0) throw new InvalidDataException($"could not load {file}");
    SetTextureFilter(texture, TextureFilter.Bilinear);
    SetTextureWrap(texture, TextureWrap.Clamp);
    textures[id] = texture;
}
var steps = frame.steps;
var ids = new uint[steps.Length];
for (int i = 0; i < steps.Length; i++)
    if (steps[i].kind == StepKind.Quad) ids[i] = textures.TryGetValue(steps[i].texture, out var t) ? t.Id : throw new InvalidDataException($"no file for texture {steps[i].texture}");
var grey = GreyShader.Load();
var background = new Color(24, 24, 28, 255);

void Draw()
{
    BeginDrawing();
    ClearBackground(background);
    for (int i = 0; i < steps.Length; i++)
    {
        ref readonly var s = ref steps[i];
        switch (s.kind)
        {
            case StepKind.Quad:
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.SetTexture(ids[i]);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(s.r, s.g, s.b, s.a);
                Rlgl.TexCoord2f(s.c0.Z, s.c0.W); Rlgl.Vertex2f(s.c0.X, s.c0.Y);
                Rlgl.TexCoord2f(s.c1.Z, s.c1.W); Rlgl.Vertex2f(s.c1.X, s.c1.Y);
                Rlgl.TexCoord2f(s.c2.Z, s.c2.W); Rlgl.Vertex2f(s.c2.X, s.c2.Y);
                Rlgl.TexCoord2f(s.c3.Z, s.c3.W); Rlgl.Vertex2f(s.c3.X, s.c3.Y);
                Rlgl.End();
                Rlgl.SetTexture(0);
                break;
            case StepKind.Scissor: BeginScissorMode(s.x, s.y, s.width, s.height); break;
            case StepKind.EndScissor: EndScissorMode(); break;
            case StepKind.GreyOn: BeginShaderMode(grey); break;
            case StepKind.GreyOff: EndShaderMode(); break;
        }
    }
}

// The first frames let the window reach its size and the driver settle, as the game's have long before it records.
for (var from = GetTime(); GetTime() - from < warmup;) { Draw(); EndDrawing(); }
if (shot != null)
{
    Draw();
    var image = LoadImageFromScreen();
    ExportImage(image, shot);
    UnloadImage(image);
    EndDrawing();
}
int frames = 0;
var start = GetTime();
double now;
do { Draw(); EndDrawing(); frames++; now = GetTime(); } while (now - start < seconds);
Console.WriteLine($"{frame.quads} quads, {textures.Count} textures");
Console.WriteLine(System.FormattableString.Invariant($"frame cost: {frames} frames in {now - start:F2} s, {(now - start) * 1000 / frames:F3} ms a frame"));

UnloadShader(grey);
foreach (var t in textures.Values) UnloadTexture(t);
CloseWindow();
return 0;
