namespace Vexa.Game.Screens;

/// <summary>The analytics calls the result screen makes; the analytics adapter provides them.</summary>
public interface ILevelResultAnalytics
{
    /// <summary>Reports a level ended with at least one star; the id is in decimal.</summary>
    void FinishLevel(string levelId);

    /// <summary>Reports a level ended without stars; the id is in decimal.</summary>
    void FailLevel(string levelId);
}
