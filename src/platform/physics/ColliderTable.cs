namespace Quorvane.Platform.Physics;

internal enum ColliderKind : byte
{
    Trigger,
    Fixed,
    Pushable,
}

/// <summary>
/// The running colliders, a row each, in flat arrays. A collider writes its row whenever it moves or grows, so a
/// physics step need not visit thousands of objects to learn where they are.
/// </summary>
internal sealed class ColliderTable
{
    private SphereCollider[] colliders = [];
    private SceneObject[] owners = [];
    private ColliderKind[] kinds = [];
    private Sphere[] spheres = [];
    private Sphere[] lastSeen = [];
    private int count;

    public ReadOnlySpan<SphereCollider> Colliders => colliders.AsSpan(0, count);
    public ReadOnlySpan<ColliderKind> Kinds => kinds.AsSpan(0, count);
    public ReadOnlySpan<Sphere> Spheres => spheres.AsSpan(0, count);

    /// <summary>The colliders' objects, for a pass that moves thousands without reading their colliders.</summary>
    public ReadOnlySpan<SceneObject> Owners => owners.AsSpan(0, count);

    /// <summary>
    /// Where the spheres were when contacts were last looked for. Two touched then exactly if these do, so no list
    /// of a crowd's contacts has to be kept.
    /// </summary>
    public ReadOnlySpan<Sphere> LastSeen => lastSeen.AsSpan(0, count);

    /// <summary>Set by every change, and cleared by whoever has caught up with it.</summary>
    public bool HasChanged { get; set; } = true;

    public void Add(SphereCollider collider, ColliderKind kind)
    {
        if (count == colliders.Length)
            Grow(Math.Max(64, count * 2));
        (colliders[count], owners[count], kinds[count]) = (collider, collider.Owner, kind);
        lastSeen[count] = Sphere.Nowhere;
        collider.Row = count++;
    }

    public void Move(int row, in Sphere sphere) => (spheres[row], HasChanged) = (sphere, true);

    /// <summary>Fills the collider's row with the last one.</summary>
    public void Remove(SphereCollider collider)
    {
        count--;
        var (row, last) = (collider.Row, count);
        (colliders[row], owners[row], kinds[row]) = (colliders[last], owners[last], kinds[last]);
        lastSeen[row] = lastSeen[last];
        Move(row, spheres[last]);
        colliders[row].Row = row;
        (colliders[last], owners[last]) = (null!, null!);
        collider.Row = SphereCollider.NoRow;
    }

    public void RememberSpheres() => Spheres.CopyTo(lastSeen);

    /// <summary>Whether the collider has run without a break since contacts were last looked for.</summary>
    public bool KeepsItsContacts(SphereCollider collider) =>
        collider.Row != SphereCollider.NoRow && !float.IsNaN(lastSeen[collider.Row].Radius);

    private void Grow(int capacity)
    {
        Array.Resize(ref colliders, capacity);
        Array.Resize(ref owners, capacity);
        Array.Resize(ref kinds, capacity);
        Array.Resize(ref spheres, capacity);
        Array.Resize(ref lastSeen, capacity);
    }
}
