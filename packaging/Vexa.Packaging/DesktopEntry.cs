using System.Globalization;
using System.Text;

namespace Vexa.Packaging;

/// <summary>The freedesktop menu entry that starts the game, with the game's icon from the hicolor theme and its
/// name and tagline in each of the game's languages.</summary>
public static class DesktopEntry
{
    public const string FileName = Product.PackageName + ".desktop";

    public static string Text(Product product, string exec)
    {
        var text = new StringBuilder("[Desktop Entry]\nType=Application\nVersion=1.5\n");
        foreach (var (locale, file) in GameTexts.Languages)
        {
            var marked = locale == null ? "" : $"[{locale}]";
            text.Append(CultureInfo.InvariantCulture, $"Name{marked}={GameTexts.Get(file, "title")}\n");
            text.Append(CultureInfo.InvariantCulture, $"Comment{marked}={GameTexts.Get(file, "main_tagline")}\n");
        }
        return text.Append(CultureInfo.InvariantCulture, $"""
            GenericName=Brain-training game
            Exec={exec}
            Icon={Product.PackageName}
            Terminal=false
            Categories=Game;LogicGame;
            Keywords=puzzle;brain;training;memory;
            StartupWMClass={Product.WindowClass}
            X-AppVersion={product.version}

            """).ToString();
    }
}
