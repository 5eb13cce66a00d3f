using Vexa.Engine;
using Vexa.Game.Shell.Art;

namespace Vexa.Desktop.Hosting;

/// <summary>The game's icon as the files installers and desktops take: a PNG per size, a Windows .ico and a
/// macOS .icns, all painted from the same art.</summary>
public static class AppIconFiles
{
    /// <summary>The base name of every icon file (and of the icon in a desktop's icon theme).</summary>
    public const string Name = "brain-sprint";

    public static string PngName(int size) => $"{Name}-{size}.png";

    /// <summary>Writes the files into <paramref name="folder"/> (made when missing) and returns their paths.</summary>
    public static IReadOnlyList<string> Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var images = Array.ConvertAll(AppIconArt.Sizes, size =>
        {
            var canvas = AppIconArt.Paint(size);
            return (size, png: PngEncoder.Encode(canvas.ToRgba(), size, size));
        });
        var written = new List<string>();
        void Save(string name, byte[] bytes)
        {
            var path = Path.Combine(folder, name);
            File.WriteAllBytes(path, bytes);
            written.Add(path);
        }
        foreach (var (size, png) in images) Save(PngName(size), png);
        Save(Name + ".ico", IcoEncoder.Encode(Array.FindAll(images, i => i.size <= IcoEncoder.MaxSize)));
        Save(Name + ".icns", IcnsEncoder.Encode(images));
        return written;
    }
}
