using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.MiniGames;

namespace Vexa.Tests.Screens;

/// <summary>A do-nothing mini-game of any type, for the types whose mini-game is not built.</summary>
internal sealed class StandInLevel : LevelBase
{
    // AddComponent needs a parameterless constructor; the type to take is handed over here,
    // per thread because test classes build their games in parallel.
    [ThreadStatic] static LevelType next;

    public StandInLevel() : base(next) { }

    public static void AddMissing(LevelManager lm, GameObject parent)
    {
        foreach (var game in MiniGameRegistry.All)
        {
            var lt = game.type;
            if (lm.GetLevelObject(lt) != null) continue;
            next = lt;
            var go = new GameObject(lt.ToString(), parent);
            lm.SetLevelObject(go.AddComponent<StandInLevel>());
            go.SetActive(false);
        }
    }
}
