namespace Quorvane.Platform.Physics;

/// <summary>Hears when a contact with, or of, a trigger on its object begins.</summary>
public interface ITriggerListener
{
    void OnTriggerContact(SphereCollider other);
}

/// <summary>Hears when the solid collider on its object begins to touch another solid one.</summary>
public interface ICollisionListener
{
    void OnCollision(SphereCollider other);
}

/// <summary>A sphere round its object's position, which grows with its scale. An object has at most one.</summary>
public sealed class SphereCollider : Component
{
    internal const int NoRow = -1;

    private ColliderTable table = null!;
    private Component[]? listenersTakenFrom;
    private (Component Component, ITriggerListener? Trigger, ICollisionListener? Collision)[] listeners = [];

    /// <summary>In the object's own units.</summary>
    public float Radius
    {
        get;
        set
        {
            field = value;
            FollowOwner();
        }
    } = 0.5f;

    /// <summary>A trigger reports what enters it and pushes nothing.</summary>
    public bool IsTrigger { get; init; }

    /// <summary>Its place in the <see cref="ColliderTable"/> while it is running.</summary>
    internal int Row { get; set; } = NoRow;

    internal void FollowOwner()
    {
        if (Row == NoRow)
            return;
        var scale = Vector3.Abs(Owner.Scale);
        table.Move(
            Row, new Sphere(Owner.Position, Radius * float.MaxNative(scale.X, float.MaxNative(scale.Y, scale.Z))));
    }

    internal void Notify(SphereCollider other, bool isTrigger)
    {
        if (listenersTakenFrom != Owner.Components)
            FindListeners();

        foreach (var (component, trigger, collision) in listeners)
        {
            // An earlier listener may have killed either side.
            if (!table.KeepsItsContacts(this) || !table.KeepsItsContacts(other))
                return;
            if (!component.IsRunning)
                continue;
            try
            {
                if (isTrigger)
                    trigger?.OnTriggerContact(other);
                else
                    collision?.OnCollision(other);
            }
            catch (Exception exception)
            {
                Log.Unhandled(exception);
            }
        }
    }

    protected override void OnCreated()
    {
        table = World.Physics.Table;
        Owner.Carry(this);
        FindListeners();
    }

    protected override void OnEnabled()
    {
        var solid = Owner.Get<Body>() is { IsKinematic: false } ? ColliderKind.Pushable : ColliderKind.Fixed;
        table.Add(this, IsTrigger ? ColliderKind.Trigger : solid);
        FollowOwner();
    }

    protected override void OnDisabled() => table.Remove(this);

    private void FindListeners()
    {
        listenersTakenFrom = Owner.Components;
        listeners =
        [
            .. Owner.Components
                .Where(component => component is ITriggerListener or ICollisionListener)
                .Select(component => (component, component as ITriggerListener, component as ICollisionListener)),
        ];
    }
}
