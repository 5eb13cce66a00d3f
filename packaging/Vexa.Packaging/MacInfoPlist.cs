/*
 * Builds the property list as one XML string, which Layouts.MacApp stores in the bundle beside the
 * executable and icon that it names.
 */
using System.Security;

namespace Vexa.Packaging;

/// <summary>The bundle's Info.plist: what Finder, the Dock and Launchpad show and start.</summary>
public static class MacInfoPlist
{
    /// <summary>
    /// Names the icon both inside the bundle and in the icon folder Program reads, so the exported
    /// file must carry it too.
    /// </summary>
    public const string IconFile = Product.PackageName + ".icns";

    public static string Text(Product product)
    {
        // Escapes only the value, turning `&` into `&amp;`; keys go in as written and must already
        // be valid XML text.
        string Str(string key, string value) => $"\t<key>{key}</key>\n\t<string>{SecurityElement.Escape(value)}</string>\n";
        return "<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n"
            + "<!DOCTYPE plist PUBLIC \"-//Apple//DTD PLIST 1.0//EN\" \"http://www.apple.com/DTDs/PropertyList-1.0.dtd\">\n"
            + "<plist version=\"1.0\">\n<dict>\n"
            + Str("CFBundleName", Product.Name)
            + Str("CFBundleDisplayName", Product.Name)
            + Str("CFBundleIdentifier", Product.Identifier)
            + Str("CFBundleVersion", product.version)
            + Str("CFBundleShortVersionString", product.version)
            + Str("CFBundleExecutable", Product.PackageName)
            + Str("CFBundleIconFile", IconFile)
            + Str("CFBundlePackageType", "APPL")
            + Str("CFBundleInfoDictionaryVersion", "6.0")
            + Str("LSApplicationCategoryType", "public.app-category.puzzle-games")
            + "</dict>\n</plist>\n";
    }
}
