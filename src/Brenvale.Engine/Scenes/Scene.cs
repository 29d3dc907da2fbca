namespace Brenvale.Engine;

/// <summary>A level or menu of the game: a named set of root objects, built by code when it loads.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> roots = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; }

    /// <summary>True while its build runs: objects made then get their callbacks once the build has finished.</summary>
    public bool IsBuilding { get; internal set; }

    public IReadOnlyList<SceneObject> RootObjects => roots;

    public override string ToString() => Name;
}
