/*
 * Checks that the SDK settings are found, filled and kept by the SDK manager, and that the
 * embedded JSON file and the public fields of SDKDataV2 name the same settings.
 */
using Vexa.Game.Services;
using Vexa.Game.Shell.Startup;
using Vexa.Tests.Shell.UI;

namespace Vexa.Tests.Services;

public class SdkDataTests
{
    [Fact]
    public void TheSettingsComeFromTheDataFileAndAreKeptAfterTheFirstRead()
    {
        using var g = new DialogsGame();
        var data = g.sdk.SdkData;
        Assert.NotNull(data);
        Assert.Equal(EGameType.None, data.gameType);
        Assert.Equal("Brain Sprint", data.appName);
        Assert.Equal(1, data.appOri);
        // Reflection covers text fields added later too; an empty string passes, null does not.
        foreach (var f in typeof(SDKDataV2).GetFields())
            if (f.FieldType == typeof(string)) Assert.NotNull(f.GetValue(data));
        Assert.Same(data, g.sdk.SdkData);
    }

    [Fact]
    public void AMissingAssetIsLookedUpAgainAtTheNextRead()
    {
        using var g = new DialogsGame(withSettings: false);
        Assert.Null(g.sdk.SdkData);
        // The failed read above must not be remembered, or installing the asset now would have no
        // effect.
        ServicesContent.Install(g.runtime);
        Assert.NotNull(g.sdk.SdkData);
    }

    [Fact]
    public void EveryFieldOfTheDataFileIsASettingAndNoneIsMissing()
    {
        using var stream = typeof(SDKDataV2).Assembly.GetManifestResourceStream("Vexa.Game.services.SDKDataV2.json")!;
        using var doc = System.Text.Json.JsonDocument.Parse(stream);
        var inFile = doc.RootElement.EnumerateObject().Select(p => p.Name).Order();
        var fields = typeof(SDKDataV2).GetFields().Select(f => f.Name).Order();
        // Both name lists are sorted, so order is free, but an extra name on either side fails.
        Assert.Equal(fields, inFile);
    }
}
