namespace Quorvane.Platform.Scenes;

/// <summary>A component of which one copy lives at a time. A later copy destroys its own object when created.</summary>
public abstract class SingleInstance<TSelf> : Component where TSelf : SingleInstance<TSelf>
{
    /// <summary>The copy last published. It is never cleared, so it may belong to a scene that has ended.</summary>
    public static TSelf? Instance => World.Current.Slots.Get<TSelf>();

    /// <summary><see cref="Instance"/>, unless it has been destroyed.</summary>
    public static TSelf? Live => Instance is { IsDestroyed: false } instance ? instance : null;

    /// <summary>The instance, for callers that cannot work without one.</summary>
    public static TSelf Required =>
        Live ?? throw new InvalidOperationException($"There is no {typeof(TSelf).Name}.");

    /// <summary>Whether a new copy takes over <see cref="Instance"/> instead of giving way to a live one.</summary>
    protected virtual bool NewestWins => false;

    private protected virtual bool OutlivesScenes => false;

    protected sealed override void OnCreated()
    {
        if (!NewestWins && Live is not null)
        {
            Owner.Destroy();
            return;
        }

        World.Slots.Set((TSelf)this);
        if (OutlivesScenes)
            Owner.KeepAcrossScenes();
        OnPublished();
    }

    /// <summary>The creation step of the copy that became <see cref="Instance"/>.</summary>
    protected virtual void OnPublished()
    {
    }
}

/// <summary>A single instance for the whole process: the first scene that holds one creates it, and it stays.</summary>
public abstract class PersistentManager<TSelf> : SingleInstance<TSelf> where TSelf : PersistentManager<TSelf>
{
    private protected sealed override bool OutlivesScenes => true;
}
