using System.Reflection;
using Vexa.Engine;
using Vexa.Engine.Net;

namespace Vexa.Game.Services;

/// <summary>Puts the build's service settings into a runtime's resources as the "SDKDataV2" asset.</summary>
public static class ServicesContent
{
    /// <summary>Resource name of the settings asset.</summary>
    public const string SdkDataName = "SDKDataV2";

    const string EmbeddedName = "Vexa.Game.services.SDKDataV2.json";

    /// <summary>Registers the settings asset, decoded from the data file on first load.</summary>
    public static void Install(GameRuntime runtime) =>
        runtime.resources.Register(SdkDataName, () => JsonRecord.FromJson<SDKDataV2>(ReadEmbedded()));

    static string ReadEmbedded()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(EmbeddedName)
            ?? throw new InvalidOperationException($"{EmbeddedName} is not embedded");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
