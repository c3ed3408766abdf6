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

/// <summary>A sphere round its object's position, which grows with the object's scale in the world.</summary>
public sealed class SphereCollider : Component
{
    private Component[]? listenersTakenFrom;
    private (Component Component, ITriggerListener? Trigger, ICollisionListener? Collision)[] listeners = [];

    /// <summary>In the object's own units.</summary>
    public float Radius
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                World.Physics.MarkStale();
        }
    } = 0.5f;

    /// <summary>A trigger reports what enters it and pushes nothing.</summary>
    public bool IsTrigger { get; init; }

    internal bool IsListed { get; set; }

    /// <summary>Solid, with a body that gives way to others.</summary>
    internal bool IsPushable { get; private set; }

    /// <summary>
    /// Where the sphere was when contacts were last looked for. Two spheres were in contact then exactly if these
    /// touch, so no list of contacts has to be kept.
    /// </summary>
    internal Sphere LastSeen { get; set; } = Sphere.Nowhere;

    /// <summary>Running without a break since contacts were last looked for.</summary>
    internal bool KeepsItsContacts => !float.IsNaN(LastSeen.Radius);

    internal Sphere InWorld()
    {
        var scale = Vector3.Abs(Owner.Scale);
        return new Sphere(Owner.Position, Radius * float.MaxNative(scale.X, float.MaxNative(scale.Y, scale.Z)));
    }

    internal void Notify(SphereCollider other, bool isTrigger)
    {
        if (listenersTakenFrom != Owner.Components)
            FindListeners();

        foreach (var (component, trigger, collision) in listeners)
        {
            // An earlier listener may have killed either side.
            if (!KeepsItsContacts || !other.KeepsItsContacts)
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
        Owner.NoteCollider();
        FindListeners();
    }

    protected override void OnEnabled()
    {
        IsPushable = !IsTrigger && Owner.Get<Body>() is { IsKinematic: false };
        World.Physics.Add(this);
    }

    protected override void OnDisabled()
    {
        LastSeen = Sphere.Nowhere;
        World.Physics.MarkStale();
    }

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
