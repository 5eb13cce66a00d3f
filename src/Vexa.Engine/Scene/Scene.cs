namespace Vexa.Engine;

/// <summary>A loaded scene: a named list of root objects.</summary>
public sealed class Scene
{
    public string name { get; }
    internal readonly List<GameObject> roots = new();

    /// <summary>True while the scene's content is being built; creation calls wait until it is done.</summary>
    public bool isLoading { get; internal set; }

    internal Scene(string name) { this.name = name; }

    public IReadOnlyList<GameObject> rootObjects => roots;
    public override string ToString() => name;
}
