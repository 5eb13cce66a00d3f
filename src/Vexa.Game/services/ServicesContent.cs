using System.Reflection;
using Vexa.Engine;
using Vexa.Engine.Net;

namespace Vexa.Game.Services;

/// <summary>Puts the build's service settings into a runtime's resources as the "SDKDataV2" asset, and the
/// cross-promotion data as "VexaGames".</summary>
public static class ServicesContent
{
    /// <summary>Resource name of the settings asset.</summary>
    public const string SdkDataName = "SDKDataV2";

    const string EmbeddedName = "Vexa.Game.services.SDKDataV2.json";
    const string CatalogueEmbeddedName = "Vexa.Game.services.VexaGames.json";

    /// <summary>Registers the settings asset and the cross-promotion data, decoded from their files on first load.</summary>
    public static void Install(GameRuntime runtime)
    {
        runtime.resources.Register(SdkDataName, () => JsonRecord.FromJson<SDKDataV2>(ReadEmbedded(EmbeddedName)));
        runtime.resources.Register(VexaGameCatalogue.ResourceName, () => VexaGameCatalogue.Parse(ReadEmbedded(CatalogueEmbeddedName)));
    }

    static string ReadEmbedded(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"{name} is not embedded");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
