using System.Text.RegularExpressions;
using Vexa.Tests.Release;

namespace Vexa.Tests.Architecture;

/// <summary>
/// The game project's folders import only from their own layer and the layers below it, bottom to top:
/// the shell's toolbox (art, fitting, localization, pools, sound, ui, util, widgets), core, minigames, screens,
/// actions, services, shell/startup, and the composition at the project's root (GameContent, GameSceneBuilder).
/// Imports against that order that the code still has are listed by folder and namespace; the list may only shrink.
/// </summary>
public class LayerOrderTests
{
    static readonly string[] Layers = ["shell", "core", "minigames", "screens", "actions", "services", "startup", "composition"];

    /// <summary>Imports against the order that remain, as "folder: namespace".</summary>
    static readonly HashSet<string> Remaining =
    [
        // The start-up's Main (channel, build settings, network box) is read by the services and the toolbox.
        "services: Vexa.Game.Shell.Startup",
        "shell/util: Vexa.Game.Shell.Startup",
        "screens/result: Vexa.Game.Shell.Startup",
        "screens/workout: Vexa.Game.Shell.Startup",
        "core: Vexa.Game.Shell.Startup",
        // The dialogs' manager shows the house ads and the service façade's boxes.
        "shell/ui: Vexa.Game.Services",
        "shell/ui: Vexa.Game.Services.Ads.House",
        "shell/util: Vexa.Game.Services.Hykb",
        // The toolbox reads the level manager and game state.
        "shell/art: Vexa.Game.Core",
        "shell/fitting: Vexa.Game.Core",
        "shell/localization: Vexa.Game.Core",
        "shell/sound: Vexa.Game.Core",
        "shell/ui: Vexa.Game.Core",
        // The level tables are indexed by the mini-game registry; the screen controller holds the screens.
        "core: Vexa.Game.MiniGames",
        "core: Vexa.Game.Screens",
        // The progress, calendar, workout and result screens read the play history and the service façade.
        "screens/progress: Vexa.Game.Services.History",
        "screens/result: Vexa.Game.Services",
        "screens/workout: Vexa.Game.Services.History",
    ];

    static readonly Regex UsingLine = new(@"^\s*using\s+(?:static\s+)?(?:\w+\s*=\s*)?(Vexa\.Game[\w.]*)\s*;", RegexOptions.Compiled);

    /// <summary>The layer of a file, from its folder under the game project.</summary>
    static string LayerOfFolder(string folder)
    {
        if (folder.Length == 0) return "composition";
        var parts = folder.Split('/');
        if (parts[0] == "shell") return parts.Length > 1 && parts[1] == "startup" ? "startup" : "shell";
        return parts[0];
    }

    /// <summary>The layer of an imported namespace.</summary>
    static string LayerOfNamespace(string ns)
    {
        var parts = ns.Split('.');
        if (parts.Length == 2) return "composition";
        if (parts[2] == "Shell") return parts.Length > 3 && parts[3] == "Startup" ? "startup" : "shell";
        return parts[2].ToLowerInvariant();
    }

    /// <summary>Every import against the order, as "folder: namespace" with the file that makes it.</summary>
    static List<(string key, string file)> ImportsAgainstTheOrder(string project)
    {
        var found = new List<(string, string)>();
        foreach (var file in Directory.EnumerateFiles(project, "*.cs", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(project, file).Replace('\\', '/');
            if (rel.StartsWith("bin/", StringComparison.Ordinal) || rel.StartsWith("obj/", StringComparison.Ordinal)) continue;
            var folder = Path.GetDirectoryName(rel)!.Replace('\\', '/');
            var from = Array.IndexOf(Layers, LayerOfFolder(folder));
            Assert.True(from >= 0, $"{rel} lies in a folder of no layer");
            // The remaining imports are listed by the folder's first two levels (a mini-game's own folder counts as minigames).
            var listedFolder = folder.StartsWith("shell/", StringComparison.Ordinal) || folder.StartsWith("screens/", StringComparison.Ordinal)
                ? string.Join('/', folder.Split('/').Take(2)) : folder.Split('/')[0];
            foreach (var line in File.ReadLines(file))
            {
                var m = UsingLine.Match(line);
                if (!m.Success) continue;
                var to = Array.IndexOf(Layers, LayerOfNamespace(m.Groups[1].Value));
                Assert.True(to >= 0, $"{rel} imports {m.Groups[1].Value}, a namespace of no layer");
                if (to > from) found.Add(($"{listedFolder}: {m.Groups[1].Value}", rel));
            }
        }
        return found;
    }

    static string GameProject => Path.Combine(ToolRun.RepoRoot(), "src", "Vexa.Game");

    [Fact]
    public void NoFileImportsFromALayerAboveItsOwn()
    {
        var against = ImportsAgainstTheOrder(GameProject).Where(i => !Remaining.Contains(i.key)).ToList();
        Assert.True(against.Count == 0, "imports against the layer order:\n" + string.Join('\n', against.Select(i => $"{i.file} imports {i.key.Split(": ")[1]}")));
    }

    [Fact]
    public void EveryRemainingImportIsStillMade()
    {
        var made = ImportsAgainstTheOrder(GameProject).Select(i => i.key).ToHashSet();
        var gone = Remaining.Where(r => !made.Contains(r)).ToList();
        Assert.True(gone.Count == 0, "listed as remaining but no longer imported (take them off the list):\n" + string.Join('\n', gone));
    }

    [Theory]
    [InlineData("core", "Vexa.Game.MiniGames.Common", true)]
    [InlineData("minigames/Sum", "Vexa.Game.Core", false)]
    [InlineData("shell/ui", "Vexa.Game.Shell.Startup", true)]
    [InlineData("shell/startup", "Vexa.Game.Shell.UI", false)]
    [InlineData("shell/startup", "Vexa.Game", true)]
    [InlineData("", "Vexa.Game.Shell.Startup", false)]
    [InlineData("screens/play", "Vexa.Game.Actions", true)]
    public void AnImportIsAgainstTheOrderOnlyWhenItReachesUp(string folder, string ns, bool against) =>
        Assert.Equal(against, Array.IndexOf(Layers, LayerOfNamespace(ns)) > Array.IndexOf(Layers, LayerOfFolder(folder)));
}
