/*
 * Checks when a resource store makes resources, how it treats failing factories and how it lists
 * folders. Factories that count or record their calls show whether a resource was really made.
 * Some tests build a store of their own, while the folder test registers in runtime.resources and
 * reads through the static Resources class, so it relies on the runtime held by the test class.
 */
using Vexa.Engine;

namespace Vexa.Tests.Engine.Platform;

public sealed class ResourceStoreTests : IDisposable
{
    readonly GameRuntime runtime = new(seed: 1);
    public void Dispose() => runtime.Dispose();

    [Fact]
    public void ResourcesAreMadeOnFirstLoadOnly()
    {
        var store = new ResourceStore();
        int made = 0;
        store.Register("Sound/win", () => { made++; return new TextAsset("win", "w"); });
        Assert.Equal(0, made);
        Assert.Same(store.Load<TextAsset>("Sound/win"), store.Load<TextAsset>("Sound/win"));
        Assert.Equal(1, made);
        Assert.Null(store.Load<TextAsset>("Sound/missing"));
        Assert.Null(store.Load<string>("Sound/win")); // wrong type
    }

    [Fact]
    public void FailingFactoryCountsAsMissingAndIsTriedAgain()
    {
        var store = new ResourceStore();
        bool fail = true;
        store.Register("UI/Art/ICON/x", () => fail ? throw new InvalidDataException("broken") : new TextAsset("x", ""));
        Assert.Null(store.Load<TextAsset>("UI/Art/ICON/x"));
        // The store was built without being given the runtime, yet its message lands in this
        // runtime's log.
        Assert.True(runtime.log.Contains("Resource 'UI/Art/ICON/x' could not be made"));
        fail = false;
        Assert.NotNull(store.Load<TextAsset>("UI/Art/ICON/x"));
    }

    [Fact]
    public void LoadAllTakesAFolderAndItsSubfoldersInPathOrder()
    {
        var store = runtime.resources;
        store.Register("UI/Art/ICON/b", new TextAsset("b", ""));
        store.Register("UI/Art/ICON/a", () => new TextAsset("a", ""));
        store.Register("UI/Art/ICON/sub/c", new TextAsset("c", ""));
        store.Register("UI/Art/ICON/n", () => "not a text asset");
        // ICONS starts with the same letters as ICON but is a different folder, so a plain text
        // prefix match would wrongly return d.
        store.Register("UI/Art/ICONS/d", new TextAsset("d", ""));

        Assert.Equal(["a", "b", "c"], Resources.LoadAll<TextAsset>("UI/Art/ICON").Select(t => t.name));
        Assert.Equal(["a", "b", "c"], Resources.LoadAll<TextAsset>("UI/Art/ICON/").Select(t => t.name));
        // The empty path covers the whole store: a, b, c and d match, while n makes a string and
        // is left out.
        Assert.Equal(4, Resources.LoadAll<TextAsset>("").Length);
        Assert.Empty(Resources.LoadAll<TextAsset>("Sound"));
    }

    [Fact]
    public void LoadAllMakesOnlyWhatCanBeOfTheTypeAskedFor()
    {
        var store = new ResourceStore();
        var made = new List<string>();
        T Made<T>(string path, T value) { made.Add(path); return value; }
        store.Register("Data/text", () => Made("Data/text", new TextAsset("text", "")));
        store.Register("Data/sound", () => Made("Data/sound", new AudioClip("sound", 1000, 10, () => new float[10])));
        // Registering as object hides the real type, so the store can't rule this entry out before
        // running its factory.
        store.Register<object>("Data/unknown", () => Made("Data/unknown", new TextAsset("unknown", "")));

        Assert.Equal(["text", "unknown"], store.LoadAll<TextAsset>("Data").Select(t => t.name));
        // A resource registered as a base type has to be made to tell; one of another type never is.
        Assert.Equal(["Data/text", "Data/unknown"], made);
        Assert.False(store.IsMade("Data/sound"));
    }
}
