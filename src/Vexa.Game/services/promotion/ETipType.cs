namespace Vexa.Game.Services;

/// <summary>What a carousel entry's button does.</summary>
public enum ETipType
{
    /// <summary>Opens the entry's address.</summary>
    OPEN_URL = 0,
    /// <summary>Opens the store page of the entry's app id.</summary>
    APP_STORE = 1,
    /// <summary>Joins the player group at the entry's address.</summary>
    QUN = 2,
}
