namespace Vexa.Engine;

/// <summary>
/// What one runtime holds at a moment: scene objects in the loaded scenes (the persistent one included), those of
/// them active in the hierarchy, live tweens, armed timers, pending timed calls and running routines. Compared
/// between two moments that show the same screen, growth in any but <see cref="objects"/> is a leak; the inactive
/// objects may grow while pools fill up to the most that were ever out at once.
/// </summary>
public readonly record struct RuntimeCounts(int objects, int activeObjects, int tweens, int timers, int timedCalls, int routines)
{
    /// <summary>The counts of <paramref name="runtime"/> now.</summary>
    public static RuntimeCounts Of(GameRuntime runtime)
    {
        int objects = 0, active = 0;
        foreach (var scene in runtime.scenes.loadedScenes)
            foreach (var root in scene.rootObjects) CountUnder(root.transform, ref objects, ref active);
        return new(objects, active, runtime.tweens.Count, runtime.tweens.timers.Count, runtime.invokes.Count, runtime.coroutines.Count);
    }

    static void CountUnder(RectTransform t, ref int objects, ref int active)
    {
        objects++;
        if (t.gameObject.activeInHierarchy) active++;
        for (int i = 0; i < t.childCount; i++) CountUnder(t.GetChild(i), ref objects, ref active);
    }
}
