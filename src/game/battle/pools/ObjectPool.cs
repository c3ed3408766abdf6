namespace Quorvane.Game.Battle;

/// <summary>The instances of one template: idle and inactive, or lent. It grows on demand and never shrinks.</summary>
public sealed class ObjectPool
{
    private readonly Template template;
    private readonly Queue<SceneObject> pool = [];
    private readonly HashSet<SceneObject> activeObjects = [];
    private readonly SceneObject parent;
    private readonly OnCreatedCallback? onCreated;

    // Reused, because a wave fetches hundreds of instances within a few frames.
    private readonly List<SphereCollider> colliders = [];
    private readonly List<IPoolable> poolables = [];

    public ObjectPool(Template template, int initialSize, SceneObject parent, OnCreatedCallback? onCreated = null)
    {
        this.template = template;
        this.parent = parent;
        this.onCreated = onCreated;
        for (var i = 0; i < initialSize; i++)
            pool.Enqueue(CreatePooledObject());
    }

    public delegate void OnCreatedCallback(SceneObject instance);

    public SceneObject Get(Vector3 position, Quaternion rotation)
    {
        var instance = pool.TryDequeue(out var idle) ? idle : CreatePooledObject();
        instance.PlaceAt(position, rotation);
        instance.SetActive(true);
        activeObjects.Add(instance);

        colliders.Clear();
        instance.Collect(colliders, includeInactive: true);
        foreach (var collider in colliders)
            collider.Enabled = true;
        if (instance.Get<Body>() is { } body)
            body.LinearVelocity = body.AngularVelocity = Vector3.Zero;

        poolables.Clear();
        instance.Collect(poolables);
        foreach (var poolable in poolables.ToArray())
            poolable.OnReuse();
        return instance;
    }

    /// <summary>Ignores an object that this pool has not lent.</summary>
    public void Return(SceneObject obj)
    {
        if (!activeObjects.Remove(obj))
            return;
        obj.SetActive(false);
        pool.Enqueue(obj);
    }

    public void ReturnAll()
    {
        foreach (var lent in activeObjects.ToArray())
            Return(lent);
    }

    private SceneObject CreatePooledObject()
    {
        var instance = template.Instantiate(parent);
        instance.SetActive(false);
        onCreated?.Invoke(instance);
        return instance;
    }
}
