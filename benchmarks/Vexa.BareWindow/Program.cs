using System.Text;
using Raylib_cs;
using Vexa.Engine;
using Vexa.Raylib;
using static Raylib_cs.Raylib;

// The least a raylib game can do before its first frame: open the window the game opens, load the system's CJK
// face from its collection, bake one glyph sheet, draw one line and show it. Prints the same figures line as
// the game's VEXA_STARTUP_FIGURES switch.
const string line = "脑力冲刺 Brain Sprint";

SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow);
InitWindow(540, 960, "Bare window");
var face = SystemFonts.FindCjk() ?? throw new InvalidOperationException("no CJK font on this system");
var data = SfntFace.Extract(File.ReadAllBytes(face.path), face.index);
var codepoints = new SortedSet<int>();
for (int c = 32; c < 127; c++) codepoints.Add(c);
foreach (var rune in line.EnumerateRunes()) codepoints.Add(rune.Value);
var set = codepoints.ToArray();
var font = LoadFontFromMemory(SfntFace.FileType(data), data, 64, set, set.Length);
SetTextureFilter(font.Texture, TextureFilter.Bilinear);

BeginDrawing();
ClearBackground(new Color(24, 24, 28, 255));
DrawTextEx(font, line, new System.Numerics.Vector2(40, 440), 48, 0, Color.White);
EndDrawing();
Console.WriteLine(ProcessFigures.Line("first frame"));

UnloadFont(font);
CloseWindow();
