namespace Vexa.Game.MiniGames.OddCode;

/// <summary>For each capital letter, the two letters most easily mistaken for it, the likelier swap first.</summary>
public static class LookAlikeLetters
{
    static readonly Dictionary<char, (char first, char second)> table = new()
    {
        ['A'] = ('N', 'X'), ['B'] = ('D', 'E'), ['C'] = ('G', 'O'), ['D'] = ('B', 'O'), ['E'] = ('B', 'F'),
        ['F'] = ('E', 'B'), ['G'] = ('C', 'Q'), ['H'] = ('N', 'K'), ['I'] = ('L', 'J'), ['J'] = ('I', 'L'),
        ['K'] = ('R', 'P'), ['L'] = ('J', 'I'), ['M'] = ('N', 'W'), ['N'] = ('M', 'V'), ['O'] = ('C', 'Q'),
        ['P'] = ('R', 'B'), ['Q'] = ('O', 'R'), ['R'] = ('P', 'K'), ['S'] = ('Z', 'Z'), ['T'] = ('L', 'I'),
        ['U'] = ('V', 'D'), ['V'] = ('U', 'Y'), ['W'] = ('M', 'V'), ['X'] = ('K', 'V'), ['Y'] = ('V', 'U'),
        ['Z'] = ('N', 'T'),
    };

    /// <summary>The two look-alikes of <paramref name="letter"/>, or false for anything but a capital letter.</summary>
    public static bool TryGet(string letter, out (char first, char second) lookAlikes)
    {
        lookAlikes = default;
        return letter.Length == 1 && table.TryGetValue(letter[0], out lookAlikes);
    }
}
