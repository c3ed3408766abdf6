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

    private PhysicsSpace space = null!;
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

    private ColliderTable Table => space.Table;

    /// <summary>Writes its row from its object's placement.</summary>
    internal void FollowOwner()
    {
        if (Row != NoRow)
            Follow(Owner.Position, Owner.Scale);
    }

    /// <summary>
    /// Writes its row from a placement that its object hands over. A crowd of thousands moves in every step, and so the
    /// collider reads only its row and radius, not its reference to the object, which lies apart from them.
    /// </summary>
    internal void Follow(Vector3 position, Vector3 scale)
    {
        if (Row == NoRow)
            return;
        scale = Vector3.Abs(scale);
        var largest = float.MaxNative(scale.X, float.MaxNative(scale.Y, scale.Z));
        Table.Move(Row, new Sphere(position, Radius * largest));
    }

    internal void Notify(SphereCollider other, bool isTrigger)
    {
        if (listenersTakenFrom != Owner.Components)
            FindListeners();

        foreach (var (component, trigger, collision) in listeners)
        {
            // An earlier listener may have killed either side.
            if (!Table.KeepsItsContacts(this) || !Table.KeepsItsContacts(other))
                return;
            if (!component.IsRunning)
                continue;
            if (isTrigger && trigger is not null)
                Guard.Run((trigger, other), static call => call.trigger.OnTriggerContact(call.other));
            else if (!isTrigger && collision is not null)
                Guard.Run((collision, other), static call => call.collision.OnCollision(call.other));
        }
    }

    protected override void OnCreated()
    {
        space = World.Physics;
        Owner.Carry(this);
        FindListeners();
    }

    protected override void OnEnabled()
    {
        var solid = Owner.Get<Body>() is { IsKinematic: false } ? ColliderKind.Pushable : ColliderKind.Fixed;
        Table.Add(this, IsTrigger ? ColliderKind.Trigger : solid);
        FollowOwner();
    }

    protected override void OnDisabled() => Table.Remove(this);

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
