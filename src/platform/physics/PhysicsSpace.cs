using System.Runtime.InteropServices;

namespace Quorvane.Platform.Physics;

/// <summary>
/// All the colliders of a world: reports the contacts that begin, spreads crowds and answers overlap queries.
/// </summary>
public sealed class PhysicsSpace
{
    private readonly List<Body> coasting = [];
    private readonly SphereGrid grid = new();
    private readonly Crowd crowd = new();
    private readonly List<(int A, int B)> pairs = [];
    private readonly List<(SphereCollider A, SphereCollider B)> newTriggerContacts = [];
    private readonly List<(SphereCollider A, SphereCollider B)> newCollisions = [];
    private readonly List<int> hits = [];
    private float[] clearances = [];
    private bool areClearancesKnown;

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

    internal float ClearanceOf(int row)
    {
        if (Table.HasChanged || !areClearancesKnown)
            MeasureClearances();
        return clearances[row];
    }

    internal void Launch(Body body)
    {
        if (!coasting.Contains(body))
            coasting.Add(body);
    }

    internal void Step(SceneDirector scenes)
    {
        coasting.RemoveAll(static body => !body.IsCoasting);
        foreach (var body in coasting)
            body.Coast();

        // Gather first: an enemy that dies in its notice leaves the grid.
        GatherContacts();
        crowd.Apply(Table.Colliders);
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
        FindPairs();
        crowd.Begin(spheres.Length);
        foreach (var (a, b) in pairs)
        {
            var triggers = (kinds[a] == ColliderKind.Trigger ? 1 : 0) + (kinds[b] == ColliderKind.Trigger ? 1 : 0);
            if (triggers == 0)
                crowd.Separate(a, b, spheres, kinds);
            if (triggers < 2 && !lastSeen[a].Touches(lastSeen[b]))
                (triggers == 0 ? newCollisions : newTriggerContacts).Add((Table.Colliders[a], Table.Colliders[b]));
        }

        Table.RememberSpheres();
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
        grid.FindPairs(Table.Spheres, pairs);
    }

    private void Refresh()
    {
        if (!Table.HasChanged)
            return;
        grid.Build(Table.Spheres);
        Table.HasChanged = areClearancesKnown = false;
    }
}
