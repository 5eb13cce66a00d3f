using Vexa.Engine;

namespace Vexa.Game.Services.Ads;

/// <summary>The GDT adapter, kept for builds that name it: it has nothing to hold and nothing to do.</summary>
public sealed class GdtSDK : Singleton<GdtSDK>
{
}
