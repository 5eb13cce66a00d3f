using System.Text.Json;
using System.Text.Json.Serialization;
using Vexa.Game.Services.Hykb;
using Vexa.Game.Shell.Startup;

namespace Vexa.Game.Shell.Utilities;

/// <summary>
/// The per-build settings types' JSON readers, generated at compile time: reflection-built readers cost the
/// start-up tens of milliseconds before the first frame. Enums are read by name only.
/// </summary>
[JsonSourceGenerationOptions(
    ReadCommentHandling = JsonCommentHandling.Skip,
    Converters = [typeof(EnumByName<EGameType>), typeof(EnumByName<EChannelType>)])]
[JsonSerializable(typeof(MainSettings))]
[JsonSerializable(typeof(HYKBManagerSettings))]
[JsonSerializable(typeof(LinkSettings))]
internal sealed partial class BuildSettingsJson : JsonSerializerContext;

/// <summary>An enum written by its member's name; a number is refused, so a typo cannot pick a member by position.</summary>
internal sealed class EnumByName<T>() : JsonStringEnumConverter<T>(allowIntegerValues: false) where T : struct, Enum;
