namespace Quorvane.Platform.Scenes;

/// <summary>Holds the tree of objects and replaces it, whole, with the scenes it knows by name.</summary>
public sealed class SceneDirector
{
    private readonly World world;
    private readonly Dictionary<string, Func<IEnumerable<SceneObject>>> scenes = [];
    private string? requested;

    internal SceneDirector(World world) => this.world = world;

    /// <summary>
    /// Raised with the scene's name after all its objects are created and before any first-frame step.
    /// </summary>
    public event Action<string>? OnSceneLoaded;

    /// <summary>
    /// Raised with the scene's name after its objects are destroyed and before the next scene's exist.
    /// </summary>
    public event Action<string>? OnSceneUnloaded;

    /// <summary>Empty until the first scene is loaded.</summary>
    public string ActiveSceneName { get; private set; } = "";

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal bool IsLoadPending => requested is not null;
    internal List<SceneObject> RootList { get; } = [];

    /// <summary>A stack shared by all activations, which nest and are too frequent to allocate.</summary>
    internal List<Component> AffectedComponents { get; } = [];

    /// <param name="build">Lists the scene's root objects, in the order in which they are created and started.</param>
    public void Define(string name, Func<IEnumerable<SceneObject>> build) => scenes[name] = build;

    /// <summary>
    /// Asks for a scene. The present one stands still until the load, which comes before the next game step.
    /// </summary>
    public void Load(string name)
    {
        if (scenes.ContainsKey(name))
            requested = name;
        else
            Log.Error($"There is no scene named '{name}'.");
    }

    /// <summary>Brings a newly built object into the world and creates its components.</summary>
    /// <exception cref="InvalidOperationException">It is not new, or the parent has been destroyed.</exception>
    public SceneObject Add(SceneObject newcomer, SceneObject? parent = null)
    {
        Bring([newcomer], parent);
        return newcomer;
    }

    /// <summary>The first active object with this name.</summary>
    public SceneObject? FindByName(string name) => Find(candidate => candidate.Name == name);

    /// <summary>The first active object with this tag.</summary>
    public SceneObject? FindByTag(string tag) => Find(candidate => candidate.Tag == tag);

    /// <summary>The first component of this type on an active object.</summary>
    public T? FindFirst<T>() where T : class => Find(candidate => candidate.Get<T>() is not null)?.Get<T>();

    /// <summary>Every component of this type on an active object, in scene order.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        foreach (var root in RootList)
            root.Collect(found);
        return found;
    }

    internal bool MayStep(Component component) => requested is null || component.Owner.IsKept;

    internal void CarryOutLoad()
    {
        if (requested is not { } name)
            return;
        requested = null;

        if (ActiveSceneName.Length > 0)
        {
            DestroyRoots(root => !root.IsKept);
            OnSceneUnloaded.Raise(ActiveSceneName);
        }

        ActiveSceneName = name;
        Bring([.. scenes[name]()], null);
        OnSceneLoaded.Raise(ActiveSceneName);
    }

    internal void DestroyEverything()
    {
        DestroyRoots(root => !root.IsKept);
        DestroyRoots(_ => true);
    }

    private static SceneObject? Find(SceneObject node, Predicate<SceneObject> matches)
    {
        if (!node.IsActive)
            return null;
        if (matches(node))
            return node;
        foreach (var child in node.Children)
        {
            if (Find(child, matches) is { } found)
                return found;
        }

        return null;
    }

    private SceneObject? Find(Predicate<SceneObject> matches) =>
        RootList.Select(root => Find(root, matches)).FirstOrDefault(found => found is not null);

    private void Bring(ReadOnlySpan<SceneObject> newcomers, SceneObject? parent)
    {
        var components = new List<Component>();
        foreach (var newcomer in newcomers)
            newcomer.Enter(world, parent, components);
        foreach (var component in components)
            component.Create();
    }

    private void DestroyRoots(Predicate<SceneObject> isDoomed)
    {
        // Search afresh each time: a destruction callback may add or remove roots.
        while (RootList.Find(isDoomed) is { } root)
            root.Destroy();
    }
}
