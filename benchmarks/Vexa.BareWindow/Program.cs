using System.Globalization;
using System.Text;
using Raylib_cs;
using Vexa.Engine;
using Vexa.Raylib;
using static Raylib_cs.Raylib;

// The least a raylib game can do before its first frame: open the window the game opens, load the system's CJK
// face from its collection, bake one glyph sheet, draw one line and show it. Prints the same figures line as
// the game's VEXA_STARTUP_FIGURES switch. The face is read as the game reads it: only its tables, into native
// memory.
const string line = "脑力冲刺 Brain Sprint";

var (width, height) = (540, 960);
if (args is ["--size", var size] && size.Split('x') is [var w, var h]) (width, height) = (int.Parse(w, CultureInfo.InvariantCulture), int.Parse(h, CultureInfo.InvariantCulture));

SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow);
InitWindow(width, height, "Bare window");
var face = SystemFonts.fontconfig.FindCjk() ?? throw new InvalidOperationException("no CJK font on this system");
using var data = SfntFace.ReadFace(face.path, face.index);
var codepoints = new SortedSet<int>();
for (int c = 32; c < 127; c++) codepoints.Add(c);
foreach (var rune in line.EnumerateRunes()) codepoints.Add(rune.Value);
var set = codepoints.ToArray();
var font = LoadFont(data, set);
SetTextureFilter(font.Texture, TextureFilter.Bilinear);

BeginDrawing();
ClearBackground(new Color(24, 24, 28, 255));
DrawTextEx(font, line, new System.Numerics.Vector2(40, height / 2f), 48, 0, Color.White);
EndDrawing();
Console.WriteLine(ProcessFigures.Line("first frame"));

UnloadFont(font);
CloseWindow();

static unsafe Font LoadFont(FontData data, int[] set)
{
    fixed (int* codepoints = set)
    fixed (byte* type = Encoding.ASCII.GetBytes(SfntFace.FileType(data.span) + "\0"))
        return LoadFontFromMemory((sbyte*)type, data.pointer, data.length, 64, codepoints, set.Length);
}
