/*
 * Builds the two shell scripts that Layouts.LinuxTarball packs beside the executable, menu entry
 * and icons. The install script finds those files relative to its own folder, so the names here
 * must match the tarball's layout. It copies them under the user's data folder, and the uninstall
 * script deletes the same paths, so a change to one script needs the same change in the other.
 */
namespace Vexa.Packaging;

/// <summary>The Linux archive's install and uninstall scripts: the game for one user, under ~/.local, with its
/// menu entry and icons, no root needed.</summary>
public static class LinuxScripts
{
    /// <summary>Stands for the installed executable in the archive's menu entry; the install script fills it in.</summary>
    public const string ExecPlaceholder = "@EXEC@";

    public static string Install(Product product) => $$"""
        #!/bin/sh
        # Installs {{Product.Name}} {{product.version}} for this user: the game in ~/.local/share/{{Product.PackageName}},
        # its menu entry and icons in ~/.local/share/applications and ~/.local/share/icons/hicolor.
        set -eu
        here=$(cd "$(dirname "$0")" && pwd)
        data=${XDG_DATA_HOME:-$HOME/.local/share}
        game=$data/{{Product.PackageName}}

        mkdir -p "$game" "$data/applications"
        cp "$here/{{Product.PackageName}}" "$game/{{Product.PackageName}}.new"
        chmod 755 "$game/{{Product.PackageName}}.new"
        mv -f "$game/{{Product.PackageName}}.new" "$game/{{Product.PackageName}}"
        for folder in "$here"/icons/hicolor/*/apps; do
          size=$(basename "$(dirname "$folder")")
          mkdir -p "$data/icons/hicolor/$size/apps"
          cp "$folder/{{Product.PackageName}}.png" "$data/icons/hicolor/$size/apps/{{Product.PackageName}}.png"
        done
        sed "s|{{ExecPlaceholder}}|\"$game/{{Product.PackageName}}\"|" "$here/{{DesktopEntry.FileName}}" > "$data/applications/{{DesktopEntry.FileName}}"
        # Menus pick the new entry up sooner when this tool is there.
        command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
        echo "{{Product.Name}} {{product.version}} installed: start it from the menu (Games) or run $game/{{Product.PackageName}}"

        """;

    /// <summary>
    /// `rm -f` ignores missing files, so a second run still succeeds under `set -e`.
    /// </summary>
    public const string Uninstall = $$"""
        #!/bin/sh
        # Removes what install.sh put in place. The player's progress and settings stay in the game's data folder.
        set -eu
        data=${XDG_DATA_HOME:-$HOME/.local/share}
        rm -f "$data/applications/{{DesktopEntry.FileName}}"
        rm -f "$data"/icons/hicolor/*/apps/{{Product.PackageName}}.png
        rm -rf "$data/{{Product.PackageName}}"
        # The single-file game unpacks its native library here on its first start.
        rm -rf "${DOTNET_BUNDLE_EXTRACT_BASE_DIR:-$HOME/.net}/{{Product.PackageName}}"
        command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
        echo "{{Product.Name}} removed. Progress and settings are kept in $data/vexa-brain; delete that folder to forget them."

        """;
}
