namespace Vexa.Packaging;

/// <summary>The freedesktop menu entry that starts the game, with the game's icon from the hicolor theme.</summary>
public static class DesktopEntry
{
    public const string FileName = Product.PackageName + ".desktop";

    public static string Text(Product product, string exec) => $"""
        [Desktop Entry]
        Type=Application
        Version=1.5
        Name={Product.Name}
        GenericName=Brain-training game
        Comment=Sharpen your mind, one minute at a time
        Exec={exec}
        Icon={Product.PackageName}
        Terminal=false
        Categories=Game;LogicGame;
        Keywords=puzzle;brain;training;memory;
        StartupWMClass={Product.WindowClass}
        X-AppVersion={product.version}

        """;
}
