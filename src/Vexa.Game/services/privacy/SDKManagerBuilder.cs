using Vexa.Engine;

namespace Vexa.Game.Services;

/// <summary>Builds the consent gate of the desktop edition: only the analytics among its services; the advertising
/// and login services start through <see cref="SDKManagerV2"/> once the gate let them.</summary>
public static class SDKManagerBuilder
{
    /// <summary>Makes the root object "SDKManager" with the gate, the analytics switch on; the consent panel is set later.</summary>
    public static SDKManager Build()
    {
        var gate = new GameObject(nameof(SDKManager)).AddComponent<SDKManager>();
        gate.Umeng = true;
        return gate;
    }
}
