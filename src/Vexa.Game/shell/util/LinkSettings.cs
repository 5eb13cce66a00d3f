using Vexa.Engine;
using Vexa.Game.Shell.Startup;

namespace Vexa.Game.Shell.Utilities;

/// <summary>
/// The build's link addresses: the studio's pages and profiles, the stores' developer pages, the HYKB pages and
/// the age-rating notices. An empty address means the build has no such page: its link opens nothing and says so.
/// </summary>
public sealed record LinkSettings
{
    public const string ResourcePath = "Settings/Links";
    internal const string EmbeddedName = "Vexa.Game.util.Links.json";

    /// <summary>The Android market; a package's page is its "/details?id=" address.</summary>
    public string marketUrl { get; init; } = "";
    /// <summary>The studio's profile on Bilibili.</summary>
    public string bilibiliUrl { get; init; } = "";
    /// <summary>The studio's profile on Xiaohongshu.</summary>
    public string xiaohongshuUrl { get; init; } = "";
    /// <summary>The join link of the studio's QQ player group.</summary>
    public string qqGroupUrl { get; init; } = "";
    public string tapTapDeveloperUrl { get; init; } = "";
    public string hykbDeveloperUrl { get; init; } = "";
    public string googlePlayDeveloperUrl { get; init; } = "";
    /// <summary>A game's page at HYKB, "{0}" standing for its HYKB game id; the desktop opens it where the phone opens the HYKB app.</summary>
    public string hykbGamePageUrl { get; init; } = "";
    /// <summary>Titles' HYKB store pages and HYKB forum pages.</summary>
    public Dictionary<EGameType, string> hykbGameUrls { get; init; } = new();
    public Dictionary<EGameType, string> hykbForumUrls { get; init; } = new();
    /// <summary>The titles that have an age-rating notice, with its address.</summary>
    public Dictionary<EGameType, string> ageTipUrls { get; init; } = new();

    public static void Install(GameRuntime runtime) => BuildSettings.Install<LinkSettings>(runtime, ResourcePath, EmbeddedName);

    /// <summary>The installed settings, or none of the addresses (with an error logged) when they cannot be read.</summary>
    public static LinkSettings Load() => BuildSettings.Load<LinkSettings>(ResourcePath);
}
