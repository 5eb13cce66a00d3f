namespace Vexa.Game.Core;

/// <summary>One level-table row: id, mini-game, mode and the scores needed for one, two and three stars.</summary>
public sealed class LevelData
{
    public LevelData(int _id, LevelType lt, GameMode gm, int one, int two, int three)
    {
        id = _id;
        levelType = lt;
        gameMode = gm;
        oneStar = one;
        twoStar = two;
        threeStar = three;
    }

    public int id;
    public LevelType levelType;
    public GameMode gameMode;
    public int oneStar, twoStar, threeStar;

    public override string ToString() => $"Level {id} {levelType} {gameMode} {oneStar}/{twoStar}/{threeStar}";
}

/// <summary>One finished run's score with the local date it was played on.</summary>
public sealed class levelScoreData
{
    public levelScoreData(int _s, int _y, int _m, int _d)
    {
        score = _s;
        year = _y;
        month = _m;
        day = _d;
    }

    public int score, year, month, day;

    /// <summary>The stored form "score,year,month,day".</summary>
    public string ToStoredText() => $"{score},{year},{month},{day}";
}

/// <summary>The last scores (oldest first, at most <see cref="MaxEntries"/>) of one mini-game in one mode.</summary>
public sealed class LevelScore
{
    /// <summary>How many scores a history keeps.</summary>
    public const int MaxEntries = 7;

    public GameMode gm;
    public LevelType lt;
    public List<levelScoreData> levelScoreDataSocre = new(MaxEntries);
}
