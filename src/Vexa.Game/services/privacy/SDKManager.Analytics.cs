using Vexa.Game.Core;
using Vexa.Game.Screens;

namespace Vexa.Game.Services;

// The level run and the result screen report through the gate: the analytics adapter only exists once the
// services started, so nothing is reported before the player agreed.
public sealed partial class SDKManager : ILevelAnalytics, ILevelResultAnalytics
{
    public void StartLevel(string levelId) => umengSDK?.StartLevel(levelId);
    public void FinishLevel(string levelId) => umengSDK?.FinishLevel(levelId);
    public void FailLevel(string levelId) => umengSDK?.FailLevel(levelId);
}
