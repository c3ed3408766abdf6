using System.Runtime.InteropServices;

namespace Quorvane.Platform.Physics;

/// <summary>All the colliders of a world: reports the contacts that begin, spreads crowds and answers overlap queries.</summary>
public sealed class PhysicsSpace
{
    private readonly List<SphereCollider> colliders = [];
    private readonly List<Body> coasting = [];
    private readonly SphereGrid grid = new();
    private readonly Crowd crowd = new();
    private readonly List<(int A, int B)> pairs = [];
    private readonly List<(SphereCollider A, SphereCollider B)> newTriggerContacts = [];
    private readonly List<(SphereCollider A, SphereCollider B)> newCollisions = [];
    private readonly List<int> hits = [];

    // One entry per collider, in the same order.
    private Sphere[] spheres = [];
    private float[] give = [];

    private bool isStale = true;

    /// <summary>Every collider, triggers too, that overlaps a sphere. The answer holds until the next query.</summary>
    public Overlaps Overlap(Vector3 center, float radius)
    {
        Refresh();
        hits.Clear();
        grid.FindTouching(new Sphere(center, radius), hits);
        return new Overlaps(CollectionsMarshal.AsSpan(hits), colliders);
    }

    internal void MarkStale() => isStale = true;

    internal void Add(SphereCollider collider)
    {
        isStale = true;
        if (collider.IsListed)
            return;
        collider.IsListed = true;
        colliders.Add(collider);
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
        Refresh();
        GatherContacts();
        crowd.Apply(colliders);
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
        pairs.Clear();
        grid.FindPairs(pairs);
        crowd.Begin(colliders.Count);
        foreach (var (i, j) in pairs)
        {
            var (a, b) = (colliders[i], colliders[j]);
            if (a.IsTrigger && b.IsTrigger)
                continue;
            var isTrigger = a.IsTrigger || b.IsTrigger;
            if (!isTrigger)
                crowd.Separate(i, j, spheres, give);
            if (!a.LastSeen.Touches(b.LastSeen))
                (isTrigger ? newTriggerContacts : newCollisions).Add((a, b));
        }

        for (var i = 0; i < colliders.Count; i++)
            colliders[i].LastSeen = spheres[i];
    }

    /// <summary>Drops the colliders that have stopped and reads where the others are now.</summary>
    private void Refresh()
    {
        if (!isStale)
            return;
        isStale = false;
        if (spheres.Length < colliders.Count)
            (spheres, give) = (new Sphere[colliders.Count * 2], new float[colliders.Count * 2]);

        var kept = 0;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!collider.IsRunning)
            {
                collider.IsListed = false;
                continue;
            }

            var sphere = spheres[kept] = collider.InWorld();
            // A large sphere is heavy: a boss ploughs through the crowd.
            give[kept] = collider.IsPushable ? 1 / (sphere.Radius * sphere.Radius + 1e-4f) : 0;
            if (kept != i)
                colliders[kept] = collider;
            kept++;
        }

        colliders.RemoveRange(kept, colliders.Count - kept);
        grid.Build(spheres.AsSpan(0, kept));
    }
}
