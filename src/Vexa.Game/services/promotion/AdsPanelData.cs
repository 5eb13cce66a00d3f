using System.Text.Json.Serialization;
using Vexa.Game.Shell.Startup;

namespace Vexa.Game.Services;

/// <summary>One entry of the promotion carousel: its picture and what its button opens.</summary>
public sealed class AdsPanelData
{
    [JsonConverter(typeof(JsonStringEnumConverter<ETipType>))]
    public ETipType tipType = ETipType.OPEN_URL;
    [JsonConverter(typeof(JsonStringEnumConverter<EGameType>))]
    public EGameType gameType = EGameType.None;
    public string appID = "";
    public string url = "";
    /// <summary>"UI/Art/AdsImage/" followed by the picture's name.</summary>
    public string imagePath = "";
}
