using Vexa.Game.Shell.Art;

namespace Vexa.Game.MiniGames.HandCount;

/// <summary>
/// The resource paths of the right-hand count's three picture lists, checked before the level is built: a
/// puzzle may draw all its hands from one list and never repeats a picture, and a hand counts by the list it
/// came from, so a list that is too short or holds a hand of the other side would break a puzzle or its answer.
/// </summary>
public sealed record HandPictures(string[] left, string[] right, string[] all)
{
    /// <summary>
    /// Every pose comes as a left and a right hand, so only the thumb's side tells them apart, never the pose. The
    /// left list holds all of them; the right hands are split between the two right lists, three each, so neither
    /// list shares a picture with the other and a puzzle of three right hands can come from either.
    /// </summary>
    public static readonly HandPictures Shipped = new(ArtPaths.LeftHands, ArtPaths.RightHands[..3], ArtPaths.RightHands[3..]);

    /// <summary>Throws when a list holds fewer than <paramref name="handsPerPuzzle"/> pictures, a hand of the
    /// wrong side, or a picture that another entry also holds.</summary>
    public void Check(int handsPerPuzzle)
    {
        var problems = new List<string>();
        CheckList(problems, nameof(LevelHandCount.leftSpriteList), left, ArtPaths.LeftHands, "left", handsPerPuzzle);
        CheckList(problems, nameof(LevelHandCount.rightSpriteList), right, ArtPaths.RightHands, "right", handsPerPuzzle);
        CheckList(problems, nameof(LevelHandCount.allSpriteList), all, ArtPaths.RightHands, "right", handsPerPuzzle);
        foreach (var repeated in left.Concat(right).Concat(all).GroupBy(p => p).Where(g => g.Count() > 1))
            problems.Add($"\"{repeated.Key}\" is listed {repeated.Count()} times, so a puzzle could show it twice");
        if (problems.Count > 0)
            throw new InvalidOperationException($"{nameof(LevelHandCount)} pictures: " + string.Join("; ", problems));
    }

    static void CheckList(List<string> problems, string name, string[] paths, string[] side, string sideName, int needed)
    {
        if (paths.Length < needed)
            problems.Add($"{name} holds {paths.Length} pictures where a puzzle may draw {needed} from it");
        foreach (var path in paths)
            if (Array.IndexOf(side, path) < 0) problems.Add($"{name} holds \"{path}\", which is not a {sideName} hand");
    }
}
