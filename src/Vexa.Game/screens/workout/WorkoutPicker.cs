using Vexa.Game.Core;

namespace Vexa.Game.Screens.Workout;

/// <summary>
/// Picks the day's three mini-games from the ones a player has open. The pick depends only on the local date and
/// the open games, so every player with the same games open gets the same three on the same day, and two days in
/// a row never get the same set (while at least four games are open).
/// </summary>
public static class WorkoutPicker
{
    /// <summary>Mini-games in one workout.</summary>
    public const int GamesPerWorkout = 3;

    /// <summary>
    /// The day's games in playing order, taken from <paramref name="open"/> (in table order); empty when fewer than
    /// <see cref="GamesPerWorkout"/> are open.
    /// </summary>
    public static LevelType[] Pick(DateOnly day, IReadOnlyList<LevelType> open)
    {
        var n = open.Count;
        if (n < GamesPerWorkout) return [];
        var set = Combination(SetIndex(day.DayNumber, Choose3(n)), n);
        var picked = new LevelType[GamesPerWorkout];
        for (int i = 0; i < picked.Length; i++) picked[i] = open[set[i]];
        return picked;
    }

    /// <summary>
    /// The index of the day's set among all <paramref name="sets"/> sets: days run in blocks of that many, each block
    /// a shuffled order of every set, so neighbours inside a block differ; a block whose first set would repeat the
    /// last set of the block before swaps its first two.
    /// </summary>
    static int SetIndex(int dayNumber, int sets)
    {
        if (sets == 1) return 0;
        var block = dayNumber / sets;
        var slot = dayNumber % sets;
        var order = Shuffled(block, sets);
        if (order[0] == Shuffled(block - 1, sets)[sets - 1]) (order[0], order[1]) = (order[1], order[0]);
        return order[slot];
    }

    /// <summary>0..count-1 shuffled by a generator seeded with the block number alone (the same on every machine).</summary>
    static int[] Shuffled(int block, int count)
    {
        var order = new int[count];
        for (int i = 0; i < count; i++) order[i] = i;
        var state = (ulong)(uint)block * 0x9E3779B97F4A7C15UL + 0x2545F4914F6CDD1DUL;
        for (int i = count - 1; i > 0; i--)
        {
            var j = (int)(Next(ref state) % (ulong)(i + 1));
            (order[i], order[j]) = (order[j], order[i]);
        }
        return order;
    }

    /// <summary>SplitMix64: a small generator whose sequence is fixed by its definition, unlike the runtime's.</summary>
    static ulong Next(ref ulong state)
    {
        var z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    static int Choose3(int n) => n * (n - 1) * (n - 2) / 6;

    /// <summary>The <paramref name="index"/>-th three-element subset of 0..n-1 in lexicographic order.</summary>
    static int[] Combination(int index, int n)
    {
        var result = new int[GamesPerWorkout];
        var next = 0;
        for (int pos = 0; pos < GamesPerWorkout; pos++)
        {
            var left = GamesPerWorkout - pos - 1;
            for (int v = next; ; v++)
            {
                var withV = Binomial(n - v - 1, left);
                if (index < withV) { result[pos] = v; next = v + 1; break; }
                index -= withV;
            }
        }
        return result;
    }

    static int Binomial(int n, int k)
    {
        if (k < 0 || k > n) return 0;
        var r = 1;
        for (int i = 1; i <= k; i++) r = r * (n - k + i) / i;
        return r;
    }
}
