using Vexa.Game.Shell.UI;
using Vexa.Engine;
using Vexa.Game.Core;
using Vexa.Game.MiniGames;
using Vexa.Game.Screens;
using Vexa.Tests.EndToEnd;
using Vexa.Tests.Startup;

namespace Vexa.Tests.MiniGames;

/// <summary>
/// A mini-game opened the way a player opens it: the shipped game, every earlier level passed with one star
/// (every Easy level for a Normal run), the main menu's Play button, the mode tab and the level's card, all
/// clicked through the real pointer pipeline.
/// </summary>
internal sealed class MiniGameRun : IDisposable
{
    public readonly GameSession s;
    public readonly LevelBase level;
    public readonly LevelData row;

    MiniGameRun(GameSession session, LevelBase level, LevelData row)
    {
        s = session;
        this.level = level;
        this.row = row;
    }

    /// <summary>Opens the level of <paramref name="type"/> in <paramref name="mode"/> from the level select, with the
    /// player's colour assist stored as <paramref name="colorAssist"/>, in a window of <paramref name="width"/> x
    /// <paramref name="height"/> (the portrait phone size by default).</summary>
    public static MiniGameRun Open(LevelType type, GameMode mode = GameMode.Easy, int seed = 11, string language = "English", bool colorAssist = false,
        int width = 540, int height = 960)
    {
        var s = new GameSession(language: language, seed: seed, width: width, height: height).ToMainMenu();
        try
        {
            s.runtime.MakeCurrent();
            ColorAssist.enabled = colorAssist;
            var lm = s.lm;
            var row = lm.GetLevelData(type, mode) ?? throw new Xunit.Sdk.XunitException($"no {mode} row for {type}");
            foreach (var easy in lm.easyLevelDataList)
                if (mode == GameMode.Normal || easy.id < row.id) lm.UpdateLevelData(GameMode.Easy, easy.id, 1);
            if (mode == GameMode.Normal)
                foreach (var normal in lm.normalLevelDataList)
                    if (normal.id < row.id) lm.UpdateLevelData(GameMode.Normal, normal.id, 1);

            s.Click(GameSession.MainMenu + "/PlayBtn");
            s.host.RunSeconds(0.6f); // the level select's slide-in
            s.runtime.MakeCurrent();
            var select = UICtrl.Instance.levelUI!;
            if (mode == GameMode.Normal) s.Click(StartupFlowTests.PathOf(select.normalBtn!.gameObject));
            LevelItem? card = null;
            foreach (var item in select.LevelItems) if (item.levelType == type) card = item;
            if (card == null || !card.IsOpen) throw new Xunit.Sdk.XunitException($"the card of {type} is missing or closed");
            s.Click(StartupFlowTests.PathOf(card.startButton!.gameObject));
            if (s.state != GameState.PlayUI) throw new Xunit.Sdk.XunitException($"{type} did not start");
            var level = lm.GetLevelObject(type)!;
            return new MiniGameRun(s, level, row);
        }
        catch
        {
            s.Dispose();
            throw;
        }
    }

    /// <summary>The mini-games the shipped game builds: every row of the registry, in level order.</summary>
    public static TheoryData<LevelType> BuiltTypes()
    {
        var types = new TheoryData<LevelType>();
        foreach (var game in MiniGameRegistry.All) types.Add(game.type);
        return types;
    }

    /// <summary>Answers with <paramref name="answer"/> until the score reaches <paramref name="score"/>; a level whose
    /// score never gets there fails naming the mini-game.</summary>
    public void AnswerUntilScore(int score, Action answer) =>
        Bounded.Until(level.levelType, $"a score of {score}", () => level.score >= score, answer);

    public LevelManager lm => s.lm;
    public RecentClips played => s.played;

    /// <summary>Clicks a scene object through the real hit test, then lets <paramref name="seconds"/> of game time pass.</summary>
    public void Click(GameObject target, float seconds = 0f)
    {
        s.Click(StartupFlowTests.PathOf(target));
        if (seconds > 0) s.host.RunSeconds(seconds);
    }

    /// <summary>Runs until the result screen shows after time-up (past the house interstitial of the first level
    /// end); the stars stored for the level.</summary>
    public int PlayToResult()
    {
        if (!s.RunUntil(() => s.state == GameState.ResultUI, s.lm.levelTime + 5f))
            throw new Xunit.Sdk.XunitException("the level never timed out");
        if (!s.RunToResult(6f))
            throw new Xunit.Sdk.XunitException("the result screen never showed");
        return s.lm.GetLevelStar(row.id, row.gameMode);
    }

    /// <summary>The stars the level table gives <paramref name="score"/> (−1 below one star).</summary>
    public int StarsFor(int score) => LevelBase.StarsFor(score, row.oneStar, row.twoStar, row.threeStar);

    public void Dispose() => s.Dispose();
}
