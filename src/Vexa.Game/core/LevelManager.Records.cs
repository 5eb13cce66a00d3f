using System.Globalization;
using Vexa.Engine;
using Vexa.Game.Shell.Utilities;

namespace Vexa.Game.Core;

/// <summary>The level tables, the stored stars and unlocks, the high scores and the score histories.</summary>
public sealed partial class LevelManager
{
    const string Key_HighScore = "hstype{0}mode{1}";
    const string Key_ScoreHistory = "{0}type{1}mode{2}";
    public readonly List<LevelData> easyLevelDataList = new();
    public readonly List<LevelData> normalLevelDataList = new();
    readonly Dictionary<int, int> levelStarDicEasy = new();
    readonly Dictionary<int, int> levelStarDicNormal = new();

    /// <summary>High score by record key.</summary>
    public readonly Dictionary<string, int> hightScoreDic = new();

    /// <summary>Score history by record key.</summary>
    public readonly Dictionary<string, LevelScore> levelScoreDic = new();

    /// <summary>Highest passed id of each mode, or 0; the level select scrolls to it.</summary>
    public int maxOpenEasyLevel, maxOpenNormalLevel;

    /// <summary>The mode the level select opens with: Normal once Easy level 21 or any Normal level is passed.</summary>
    public GameMode curGameMode = GameMode.Easy;

    /// <summary>Id of the last level of a mode.</summary>
    public int chapterLastLevelId = LevelTables.LastLevelId;

    /// <summary>Builds both level tables.</summary>
    public void InitLevelStarData()
    {
        easyLevelDataList.Clear();
        LevelTables.Fill(easyLevelDataList, GameMode.Easy);
        chapterLastLevelId = LevelTables.LastLevelId;
        normalLevelDataList.Clear();
        LevelTables.Fill(normalLevelDataList, GameMode.Normal);
    }

    /// <summary>Builds the tables and loads the stored stars, the unlock marks and the mode to open with.</summary>
    public void InitLevelData()
    {
        levelStarDicEasy.Clear();
        levelStarDicNormal.Clear();
        InitLevelStarData();
        foreach (var row in easyLevelDataList)
        {
            var star = PlayerPrefs.GetInt(StarKey(row.id, GameMode.Easy), -1);
            levelStarDicEasy[row.id] = star;
            if (star < 0) continue;
            maxOpenEasyLevel = row.id;
            curGameMode = row.id == chapterLastLevelId ? GameMode.Normal : GameMode.Easy;
        }
        foreach (var row in normalLevelDataList)
        {
            var star = PlayerPrefs.GetInt(StarKey(row.id, GameMode.Normal), -1);
            levelStarDicNormal[row.id] = star;
            if (star < 0) continue;
            curGameMode = GameMode.Normal;
            maxOpenNormalLevel = row.id;
        }
    }

    /// <summary>The row with this id in the mode's table, or null.</summary>
    public LevelData? GetLevelData(int id, GameMode gm)
    {
        var list = TableOf(gm);
        if (list == null) return null;
        foreach (var row in list) if (row.id == id) return row;
        return null;
    }

    /// <summary>The row with this mini-game in the mode's table, or null.</summary>
    public LevelData? GetLevelData(LevelType lt, GameMode gm)
    {
        var list = TableOf(gm);
        if (list == null) return null;
        foreach (var row in list) if (row.levelType == lt) return row;
        return null;
    }

    /// <summary>The stored star value (-1 not passed, 0 skipped, 1..3); 0 for an unknown id or mode.</summary>
    public int GetLevelStar(int id, GameMode gm)
    {
        var map = StarsOf(gm);
        return map != null && map.TryGetValue(id, out var v) ? v : 0;
    }

    /// <summary>Easy 1 is always open, Normal 1 opens with Easy 21, every other level with the one before it.</summary>
    public bool IsLevelOpen(int id, GameMode gm)
    {
        if (id < 1) return false;
        if (id == 1)
            return gm switch
            {
                GameMode.Easy => true,
                GameMode.Normal => GetLevelStar(chapterLastLevelId, GameMode.Easy) >= 0,
                _ => false,
            };
        return GetLevelStar(id - 1, gm) >= 0;
    }

    /// <summary>Records the stars of a finished (or, with 0, skipped) level; stars only ever rise.</summary>
    public void UpdateLevelData(GameMode gm, int id, int star)
    {
        var map = StarsOf(gm);
        if (map == null) return;
        var old = map.TryGetValue(id, out var v) ? v : 0;
        if (old >= star) return;
        PlayerPrefs.SetInt(StarKey(id, gm), star);
        map[id] = star;
        if (gm == GameMode.Easy)
        {
            if (star >= 0 && id > maxOpenEasyLevel) maxOpenEasyLevel = id;
            if (id == chapterLastLevelId) curGameMode = GameMode.Normal;
        }
        else if (star >= 0 && id > maxOpenNormalLevel)
        {
            maxOpenNormalLevel = id;
        }
    }

    /// <summary>The stars of every level of both modes; unpassed levels count 0.</summary>
    public int GetTotalStar()
    {
        var total = 0;
        foreach (var row in easyLevelDataList) total += Math.Max(0, GetLevelStar(row.id, GameMode.Easy));
        foreach (var row in normalLevelDataList) total += Math.Max(0, GetLevelStar(row.id, GameMode.Normal));
        return total;
    }

    /// <summary>Loads every mini-game's high score and score history in both modes.</summary>
    public void InitLevelScoreData()
    {
        levelScoreDic.Clear();
        hightScoreDic.Clear();
        foreach (var gm in new[] { GameMode.Easy, GameMode.Normal })
            for (int t = 0; t < LevelTables.LastLevelId; t++)
                levelScoreDic[GetLevelKey((LevelType)t, gm)] = InitLevelScoreDataItem((LevelType)t, gm);
    }

    /// <summary>Loads one mini-game's high score (into <see cref="hightScoreDic"/>) and returns its history.</summary>
    public LevelScore InitLevelScoreDataItem(LevelType _lt, GameMode _gm)
    {
        hightScoreDic[GetLevelKey(_lt, _gm)] = PlayerPrefs.GetInt(HighScoreKey(_lt, _gm), 0);
        return ReadLevelScore(_lt, _gm);
    }

    /// <summary>The stored seven-score history of a mini-game in a mode, read from the settings as they are now;
    /// stored entries that are empty or not four numbers are skipped.</summary>
    public static LevelScore ReadLevelScore(LevelType _lt, GameMode _gm)
    {
        var history = new LevelScore { gm = _gm, lt = _lt };
        for (int slot = 0; slot < LevelScore.MaxEntries; slot++)
        {
            var text = PlayerPrefs.GetString(HistoryKey(slot, _lt, _gm), "");
            if (text.Length == 0) continue;
            var parts = text.Split(',');
            if (parts.Length != 4) continue;
            if (!TryParse(parts[0], out var s) || !TryParse(parts[1], out var y)
                || !TryParse(parts[2], out var m) || !TryParse(parts[3], out var d))
            {
                Log.Warning($"Skipped stored score '{text}' of {_lt} {_gm}");
                continue;
            }
            history.levelScoreDataSocre.Add(new levelScoreData(s, y, m, d));
        }
        return history;
    }

    /// <summary>The high score of a mini-game in a mode; 0 when none.</summary>
    public int GetHightScore(LevelType _lt, GameMode _gm) =>
        hightScoreDic.TryGetValue(GetLevelKey(_lt, _gm), out var v) ? v : 0;

    /// <summary>The score history of a mini-game in a mode, or null.</summary>
    public LevelScore? GetLevelScore(LevelType _lt, GameMode _gm) =>
        levelScoreDic.TryGetValue(GetLevelKey(_lt, _gm), out var v) ? v : null;

    /// <summary>Records a finished run: appends today's score to the history (dropping the oldest of seven),
    /// rewrites every slot, and raises the high score when beaten.</summary>
    public void UpdateLevelScoreData(LevelType _lt, GameMode _gm, int score)
    {
        var key = GetLevelKey(_lt, _gm);
        if (levelScoreDic.TryGetValue(key, out var history))
        {
            var list = history.levelScoreDataSocre;
            while (list.Count >= LevelScore.MaxEntries) list.RemoveAt(0);
            var today = Util.Now;
            list.Add(new levelScoreData(score, today.Year, today.Month, today.Day));
            for (int slot = 0; slot < list.Count; slot++)
                PlayerPrefs.SetString(HistoryKey(slot, _lt, _gm), list[slot].ToStoredText());
            // A later slot can only be left over from unreadable slots that the load closed up; clear it, or its
            // entry would come back as a duplicate at the next load.
            for (int slot = list.Count; slot < LevelScore.MaxEntries; slot++)
            {
                var stale = HistoryKey(slot, _lt, _gm);
                if (PlayerPrefs.HasKey(stale)) PlayerPrefs.DeleteKey(stale);
            }
        }
        if (hightScoreDic.TryGetValue(key, out var high) && high < score)
        {
            hightScoreDic[key] = score;
            PlayerPrefs.SetInt(HighScoreKey(_lt, _gm), score);
        }
    }

    /// <summary>The in-memory record key: type number then mode number ("100" for type 10 in Easy).</summary>
    public string GetLevelKey(LevelType _lt, GameMode _gm) => $"{(int)_lt}{(int)_gm}";

    static string StarKey(int id, GameMode gm) => string.Format(CultureInfo.InvariantCulture, UConst.Key_LevelStar, id, (int)gm);
    static string HighScoreKey(LevelType lt, GameMode gm) => string.Format(CultureInfo.InvariantCulture, Key_HighScore, (int)lt, (int)gm);
    static string HistoryKey(int slot, LevelType lt, GameMode gm) => string.Format(CultureInfo.InvariantCulture, Key_ScoreHistory, slot, (int)lt, (int)gm);

    static bool TryParse(string s, out int v) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out v);

    List<LevelData>? TableOf(GameMode gm) => gm switch
    {
        GameMode.Easy => easyLevelDataList,
        GameMode.Normal => normalLevelDataList,
        _ => null,
    };

    Dictionary<int, int>? StarsOf(GameMode gm) => gm switch
    {
        GameMode.Easy => levelStarDicEasy,
        GameMode.Normal => levelStarDicNormal,
        _ => null,
    };
}
