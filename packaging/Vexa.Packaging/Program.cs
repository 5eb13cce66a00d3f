namespace Vexa.Packaging;

/// <summary>
/// Lays out one release package from a publish folder and the exported icons:
/// <c>Vexa.Packaging KIND VERSION INPUT ICONS OUT</c> with KIND one of linux-tar (OUT a .tar.gz), deb-tree (OUT the
/// folder dpkg-deb packs), windows-zip and macos-zip (OUT a .zip). INPUT is the game's executable.
/// </summary>
public static class Program
{
    const string Usage = "usage: Vexa.Packaging linux-tar|deb-tree|windows-zip|macos-zip VERSION EXECUTABLE ICON_DIR OUT";

    public static int Main(string[] args)
    {
        if (args.Length != 5) { Console.Error.WriteLine(Usage); return 2; }
        var (kind, binary, icons, output) = (args[0], args[2], args[3], args[4]);
        try
        {
            var product = Product.For(args[1]);
            if (!File.Exists(binary)) throw new ArgumentException($"no executable at '{binary}'");
            switch (kind)
            {
                case "linux-tar": Archives.WriteTarGz(Layouts.LinuxTarball(product, binary, icons), output); break;
                case "deb-tree" when !OperatingSystem.IsWindows(): Archives.WriteTree(Layouts.DebTree(product, binary, icons), output); break;
                case "windows-zip" when !WindowsIcon.IsEmbedded(binary): throw new ArgumentException($"'{binary}' has no icon embedded; publish it with the ApplicationIcon property");
                case "windows-zip": Archives.WriteZip(Layouts.WindowsZip(product, binary), output); break;
                case "macos-zip": Archives.WriteZip(Layouts.MacApp(product, binary, Path.Combine(icons, MacInfoPlist.IconFile)), output); break;
                default: Console.Error.WriteLine(Usage); return 2;
            }
            Console.WriteLine(output);
            return 0;
        }
        catch (Exception e) when (e is ArgumentException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"error: {e.Message}");
            return 1;
        }
    }
}
