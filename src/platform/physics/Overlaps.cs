namespace Quorvane.Platform.Physics;

/// <summary>The answer to an overlap query, for a <c>foreach</c> that copies nothing.</summary>
public ref struct Overlaps
{
    private readonly ReadOnlySpan<int> ids;
    private readonly ReadOnlySpan<SphereCollider> colliders;
    private int index = -1;

    internal Overlaps(ReadOnlySpan<int> ids, ReadOnlySpan<SphereCollider> colliders)
    {
        this.ids = ids;
        this.colliders = colliders;
    }

    public readonly SphereCollider Current => colliders[ids[index]];

    public readonly Overlaps GetEnumerator() => this;

    public bool MoveNext() => ++index < ids.Length;
}
