using System.Runtime.InteropServices;

namespace Quorvane.Platform.Physics;

/// <summary>
/// All the colliders of a world: reports the contacts that begin, spreads crowds and answers overlap queries.
/// </summary>
public sealed class PhysicsSpace
{
    // How far clear of a trigger a sphere must get to have left it. A crowd shoves its members to and fro by almost
    // their own width, also while the trigger drifts or grows; but one that jumps off or shrinks leaves them behind.
    private const float ClearOfTrigger = 1;
    private const float ClearOfWithdrawnTrigger = 0.25f;

    private readonly SphereGrid grid = new();
    private readonly Crowd crowd = new();
    private readonly List<(int A, int B)> pairs = [];
    private readonly List<(SphereCollider A, SphereCollider B)> newTriggerContacts = [];
    private readonly List<(SphereCollider A, SphereCollider B)> newCollisions = [];
    private readonly HashSet<(SphereCollider Trigger, SphereCollider Solid)> insideTriggers = [];
    private readonly Predicate<(SphereCollider, SphereCollider)> hasLeft;
    private readonly List<int> hits = [];
    private float[] clearances = [];
    private bool areClearancesKnown;

    internal PhysicsSpace() => hasLeft = HasLeft;

    /// <summary>While set, overlapping spheres are not pushed apart. Their contacts are still reported.</summary>
    public bool HoldsCrowdStill { get; set; }

    internal ColliderTable Table { get; } = new();

    /// <summary>
    /// Every collider, triggers too, that overlaps a sphere. Read the answer before changing anything.
    /// </summary>
    public Overlaps Overlap(Vector3 center, float radius)
    {
        Refresh();
        hits.Clear();
        grid.FindTouching(new Sphere(center, radius), hits);
        return new Overlaps(CollectionsMarshal.AsSpan(hits), Table.Colliders);
    }

    /// <summary>
    /// How far from a collider's centre there is surely no other solid one: at most its own radius. The first call
    /// after any change measures all colliders at once, which is much cheaper than an overlap query for each.
    /// </summary>
    public float MeasureClearance(SphereCollider collider)
    {
        if (collider.Row == SphereCollider.NoRow)
            return 0;
        if (Table.HasChanged || !areClearancesKnown)
            MeasureClearances();
        return clearances[collider.Row];
    }

    internal void Step(SceneDirector scenes)
    {
        // Gather first: an enemy that dies in its notice leaves the grid.
        GatherContacts();
        if (!HoldsCrowdStill)
            crowd.Apply(Table.Owners);
        Deliver(newTriggerContacts, isTrigger: true, scenes);
        Deliver(newCollisions, isTrigger: false, scenes);
    }

    private static void Deliver(List<(SphereCollider, SphereCollider)> contacts, bool isTrigger, SceneDirector scenes)
    {
        foreach (var (a, b) in contacts)
        {
            if (scenes.IsLoadPending)
                break;
            a.Notify(b, isTrigger);
            b.Notify(a, isTrigger);
        }

        contacts.Clear();
    }

    private void GatherContacts()
    {
        var spheres = Table.Spheres;
        var lastSeen = Table.LastSeen;
        var kinds = Table.Kinds;
        var colliders = Table.Colliders;
        FindPairs();
        crowd.Begin(spheres.Length);
        insideTriggers.RemoveWhere(hasLeft);
        foreach (var (a, b) in pairs)
        {
            var (isTriggerA, isTriggerB) = (kinds[a] == ColliderKind.Trigger, kinds[b] == ColliderKind.Trigger);
            var isNew = !lastSeen[a].Touches(lastSeen[b]);
            if (!isTriggerA && !isTriggerB)
            {
                crowd.Separate(a, b, spheres, kinds);
                if (isNew)
                    newCollisions.Add((colliders[a], colliders[b]));
            }
            else if (isNew && isTriggerA != isTriggerB)
            {
                var (trigger, solid) = isTriggerA ? (a, b) : (b, a);
                var hasEntered = insideTriggers.Add((colliders[trigger], colliders[solid]));
                if (hasEntered)
                    newTriggerContacts.Add((colliders[a], colliders[b]));
            }
        }

        Table.RememberSpheres();
    }

    private bool HasLeft((SphereCollider Trigger, SphereCollider Solid) contact)
    {
        if (!Table.KeepsItsContacts(contact.Trigger) || !Table.KeepsItsContacts(contact.Solid))
            return true;
        var (trigger, was) = (Table.Spheres[contact.Trigger.Row], Table.LastSeen[contact.Trigger.Row]);
        var hasWithdrawn = trigger.Radius < was.Radius
            || Vector3.DistanceSquared(trigger.Center, was.Center) > ClearOfWithdrawnTrigger * ClearOfWithdrawnTrigger;
        var margin = hasWithdrawn ? ClearOfWithdrawnTrigger : ClearOfTrigger;
        return !new Sphere(trigger.Center, trigger.Radius + margin).Touches(Table.Spheres[contact.Solid.Row]);
    }

    private void MeasureClearances()
    {
        var spheres = Table.Spheres;
        var kinds = Table.Kinds;
        if (clearances.Length < spheres.Length)
            clearances = new float[spheres.Length * 2];
        for (var row = 0; row < spheres.Length; row++)
            clearances[row] = spheres[row].Radius;

        FindPairs();
        foreach (var (a, b) in pairs)
        {
            var distance = Vector3.Distance(spheres[a].Center, spheres[b].Center);
            if (kinds[b] != ColliderKind.Trigger)
                clearances[a] = float.MinNative(clearances[a], distance - spheres[b].Radius);
            if (kinds[a] != ColliderKind.Trigger)
                clearances[b] = float.MinNative(clearances[b], distance - spheres[a].Radius);
        }

        areClearancesKnown = true;
    }

    private void FindPairs()
    {
        Refresh();
        pairs.Clear();
        grid.FindPairs(pairs);
    }

    private void Refresh()
    {
        if (!Table.HasChanged)
            return;
        grid.Build(Table.Spheres);
        Table.HasChanged = areClearancesKnown = false;
    }
}
