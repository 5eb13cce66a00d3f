using System.Globalization;
using Vexa.Engine;

namespace Vexa.Game.Shell.Utilities;

public static partial class Util
{
    static readonly char[] lineBreaks = ['\r', '\n'];

    /// <summary>Whether the array holds <paramref name="val"/>; false without an array.</summary>
    public static bool IsIntExistArray(int val, int[]? arr) => arr != null && Array.IndexOf(arr, val) >= 0;

    /// <summary>Whether the list holds <paramref name="val"/>; false without a list.</summary>
    public static bool IsIntExistIntList(int val, List<int>? arr) => arr != null && arr.Contains(val);

    /// <summary>Whether the list holds this very object (by reference).</summary>
    public static bool IsTExistTList<T>(T? val, List<T>? arr) where T : class
    {
        if (val == null || arr == null || arr.Count == 0) return false;
        for (int i = 0; i < arr.Count; i++)
            if (ReferenceEquals(arr[i], val)) return true;
        return false;
    }

    /// <summary>The strings as 32-bit integers in order (a null string gives 0); null without a list.
    /// A string that is not a number throws <see cref="FormatException"/>: the caller's data is wrong.</summary>
    public static List<int>? ConventStringList2IntList(IReadOnlyList<string?>? strList)
    {
        if (strList == null) return null;
        var result = new List<int>(strList.Count);
        for (int i = 0; i < strList.Count; i++) result.Add(Convert.ToInt32(strList[i], CultureInfo.InvariantCulture));
        return result;
    }

    /// <summary>The pieces between every <paramref name="sign"/>, as 32-bit integers.</summary>
    public static List<int>? ConventString2IntBySplitSign(string splitStr, char sign) =>
        ConventStringList2IntList(splitStr.Split(sign));

    /// <summary>The key-value map of the text resource at <paramref name="path"/>; empty when there is none.</summary>
    public static Dictionary<string, string> GetDicFromText(string path)
    {
        var asset = Resources.Load<TextAsset>(path);
        if (asset == null)
        {
            Log.Warning("GetDicFromText: no text resource at " + path);
            return new Dictionary<string, string>();
        }
        return String2Map(asset.text.Split(lineBreaks));
    }

    /// <summary>
    /// Lines of "key=value" as a map: key and value are the first two pieces between "=" signs, trimmed; further
    /// pieces are dropped, a repeated key keeps its last value, lines without "=" are skipped.
    /// </summary>
    public static Dictionary<string, string> String2Map(IReadOnlyList<string?>? lines)
    {
        var map = new Dictionary<string, string>();
        if (lines == null) return map;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line == null) continue;
            var pieces = line.Split('=');
            if (pieces.Length < 2) continue;
            map[pieces[0].Trim()] = pieces[1].Trim();
        }
        return map;
    }

    /// <summary>An element picked uniformly at random; the default value for a missing or empty array.</summary>
    public static T? GetRandomValueInArray<T>(T[]? tarray)
    {
        if (tarray == null || tarray.Length == 0) return default;
        return tarray[Rand.Range(0, tarray.Length - 1)];
    }
}
