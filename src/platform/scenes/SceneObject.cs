using System.Runtime.InteropServices;

namespace Quorvane.Platform.Scenes;

/// <summary>
/// A named node of the scene tree that carries components. Objects are put together outside the world, where nothing
/// runs, and come to life when a scene load or <see cref="SceneDirector.Add"/> brings them in.
/// </summary>
public sealed partial class SceneObject : IDestroyable
{
    private List<SceneObject>? children;
    private bool isKeptRoot;

    public SceneObject(string name, params Component[] components)
    {
        Name = name;
        Components = components;
        foreach (var component in components)
            component.Owner = this;
    }

    public string Name { get; set; }
    public string? Tag { get; set; }

    /// <summary>One of <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    public SceneObject? Parent { get; private set; }
    public ReadOnlySpan<SceneObject> Children => CollectionsMarshal.AsSpan(children);
    public ReadOnlySpan<Component> AllComponents => Components;

    /// <summary>The object's own switch, whatever its parents' are.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>In a world and active, as are all its parents.</summary>
    public bool IsInPlay { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the object survives scene loads.</summary>
    public bool IsKept => Parent?.IsKept ?? isKeptRoot;

    internal World? World { get; private set; }

    /// <summary>Replaced, never changed in place, so that a loop over it survives its own callbacks.</summary>
    internal Component[] Components { get; private set; }

    /// <summary>Adds a component, which is created at once if the object is in a world.</summary>
    public SceneObject With(Component component)
    {
        component.Owner = this;
        Components = [.. Components, component];
        if (World is not null)
            component.Create();
        return this;
    }

    public SceneObject With<T>(T component, out T added) where T : Component
    {
        added = component;
        return With(component);
    }

    /// <summary>Nests newly built objects in this one, each with its own placement relative to it.</summary>
    public SceneObject Holding(params ReadOnlySpan<SceneObject> newChildren)
    {
        foreach (var child in newChildren)
        {
            child.RequireNewUnder(this);
            if (World is null)
                child.Link(this);
            else
                World.Scenes.Add(child, this);
        }

        return this;
    }

    public void SetActive(bool active)
    {
        if (IsActive == active)
            return;
        IsActive = active;
        RefreshPlay();
    }

    /// <summary>Moves the object under another, or to the root, leaving it where it is in the world.</summary>
    public void SetParent(SceneObject? parent)
    {
        // Back among the roots, a destroyed object could never be got rid of, and the next scene load would not end.
        if (IsDestroyed)
            return;
        RequireRoomUnder(parent);
        if (parent is not null && parent.World != World)
            throw new InvalidOperationException($"Only one of '{Name}' and '{parent}' is in the world.");

        var (position, rotation, scale) = (Position, Rotation, Scale);
        Unlink();
        Link(parent);
        LocalScale = scale / (parent?.Scale ?? Vector3.One);
        PlaceAt(position, rotation);
        RefreshPlay();
    }

    /// <summary>Lets this object, as a root, survive scene loads with everything under it.</summary>
    public void KeepAcrossScenes()
    {
        if (Parent is not null)
            SetParent(null);
        isKeptRoot = true;
    }

    /// <summary>Destroys the object and everything under it, at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        var doomed = new List<Component>();
        MarkDestroyed(doomed);
        Unlink();
        foreach (var component in doomed)
            component.TearDown();
    }

    /// <summary>Destroys the object after so many seconds of game time.</summary>
    public void DestroyAfter(float seconds) => With(new Lifetime(seconds));

    /// <summary>The first component of this type on the object itself.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>Appends every component of this type on the object and under it, parents first.</summary>
    public void Collect<T>(List<T> found, bool includeInactive = false) where T : class
    {
        if (!IsActive && !includeInactive)
            return;
        foreach (var component in Components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in Children)
            child.Collect(found, includeInactive);
    }

    /// <summary>Every component of this type on the object and on the active objects under it.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        Collect(found);
        return found;
    }

    public SceneObject? FindChild(string name) => children?.Find(child => child.Name == name);

    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var child in Children)
            child.SetLayerRecursively(layer);
    }

    public override string ToString() => Name;

    /// <summary>
    /// Joins the world without running anything, and lists the components that are now to be created.
    /// </summary>
    internal void Enter(World world, SceneObject? parent, List<Component> newcomers)
    {
        RequireNewUnder(parent);
        if (parent is not null && parent.World != world)
            throw new InvalidOperationException($"'{parent}' is not in the world that '{Name}' is to join.");
        World = world;
        Link(parent);
        Spread(world, newcomers);
    }

    internal void Forget(Component component) => Components = Array.FindAll(Components, other => other != component);

    // An object that is in the tree twice, or is destroyed, could never be got rid of: no scene load would end.
    private void RequireNewUnder(SceneObject? parent)
    {
        if (IsDestroyed || World is not null || Parent is not null)
            throw new InvalidOperationException($"'{Name}' has been added or destroyed already.");
        RequireRoomUnder(parent);
    }

    private void RequireRoomUnder(SceneObject? parent)
    {
        for (var node = parent; node is not null; node = node.Parent)
        {
            if (node.IsDestroyed || node == this)
                throw new InvalidOperationException($"'{parent}' is destroyed, or is part of '{Name}' itself.");
        }
    }

    private void Spread(World world, List<Component> newcomers)
    {
        World = world;
        IsInPlay = IsActive && Parent is null or { IsInPlay: true };
        newcomers.AddRange(Components);
        foreach (var child in Children)
            child.Spread(world, newcomers);
    }

    private void Link(SceneObject? parent)
    {
        Parent = parent;
        if (parent is null)
        {
            World?.Scenes.RootList.Add(this);
        }
        else
        {
            parent.children ??= [];
            parent.children.Add(this);
        }

        TellParentsOfColliders();
    }

    private void Unlink()
    {
        (Parent is null ? World?.Scenes.RootList : Parent.children)?.Remove(this);
        Parent = null;
    }

    private void RefreshPlay()
    {
        if (World is null || IsDestroyed)
            return;

        // Settle the whole subtree before any callback runs: a callback may rearrange it.
        var affected = World.Scenes.AffectedComponents;
        var start = affected.Count;
        SettlePlay(affected);
        var end = affected.Count;
        for (var i = start; i < end; i++)
            affected[i].Reconcile();
        affected.RemoveRange(start, end - start);
    }

    private void SettlePlay(List<Component> affected)
    {
        var inPlay = IsActive && Parent is null or { IsInPlay: true };
        if (inPlay == IsInPlay)
            return;
        IsInPlay = inPlay;
        movedInStep = 0;
        affected.AddRange(Components);
        foreach (var child in Children)
            child.SettlePlay(affected);
    }

    private void MarkDestroyed(List<Component> doomed)
    {
        IsDestroyed = true;
        IsInPlay = false;
        doomed.AddRange(Components);
        foreach (var child in Children)
            child.MarkDestroyed(doomed);
    }
}
