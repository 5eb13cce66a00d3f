using System.Globalization;
using System.Numerics;

namespace Vexa.BareFrame;

/// <summary>What one recorded step of the frame does.</summary>
enum StepKind { Quad, Scissor, EndScissor, GreyOn, GreyOff }

/// <summary>One step: a quad (texture, colour, four corners in target pixels with their texture coordinates in
/// rlgl's order) or a clip or shader change.</summary>
readonly record struct Step(StepKind kind, uint texture, byte r, byte g, byte b, byte a, Vector4 c0, Vector4 c1, Vector4 c2, Vector4 c3, int x, int y, int width, int height);

/// <summary>The frame the game wrote into frame.txt: the window's size, the texture files by the game's texture
/// ids, and the steps in the order the game drew them.</summary>
sealed record RecordedFrame(int width, int height, IReadOnlyDictionary<uint, string> textures, Step[] steps)
{
    public int quads => steps.Count(s => s.kind == StepKind.Quad);

    public static RecordedFrame Read(string directory)
    {
        int width = 0, height = 0;
        var textures = new Dictionary<uint, string>();
        var steps = new List<Step>();
        int lineNumber = 0;
        foreach (var line in File.ReadLines(Path.Combine(directory, "frame.txt")))
        {
            lineNumber++;
            var f = line.Split(' ');
            try
            {
                switch (f[0])
                {
                    case "size": (width, height) = (Int(f[1]), Int(f[2])); break;
                    case "texture": textures[uint.Parse(f[1], CultureInfo.InvariantCulture)] = Path.Combine(directory, f[2]); break;
                    case "q":
                        steps.Add(new Step(StepKind.Quad, uint.Parse(f[1], CultureInfo.InvariantCulture),
                            (byte)Int(f[2]), (byte)Int(f[3]), (byte)Int(f[4]), (byte)Int(f[5]),
                            Corner(f, 6), Corner(f, 10), Corner(f, 14), Corner(f, 18), 0, 0, 0, 0));
                        break;
                    case "s": steps.Add(new Step(StepKind.Scissor, 0, 0, 0, 0, 0, default, default, default, default, Int(f[1]), Int(f[2]), Int(f[3]), Int(f[4]))); break;
                    case "e": steps.Add(new Step { kind = StepKind.EndScissor }); break;
                    case "g": steps.Add(new Step { kind = f[1] == "1" ? StepKind.GreyOn : StepKind.GreyOff }); break;
                    default: throw new FormatException($"unknown step \"{f[0]}\"");
                }
            }
            catch (Exception e) when (e is FormatException or IndexOutOfRangeException or OverflowException)
            {
                throw new InvalidDataException($"frame.txt line {lineNumber}: {e.Message}");
            }
        }
        if (width <= 0 || height <= 0) throw new InvalidDataException("frame.txt gives no window size");
        return new RecordedFrame(width, height, textures, steps.ToArray());
    }

    static int Int(string s) => int.Parse(s, CultureInfo.InvariantCulture);
    static float Float(string s) => float.Parse(s, CultureInfo.InvariantCulture);

    /// <summary>x, y, u, v of one corner.</summary>
    static Vector4 Corner(string[] f, int at) => new(Float(f[at]), Float(f[at + 1]), Float(f[at + 2]), Float(f[at + 3]));
}
