namespace Quorvane.Platform.Scenes;

/// <summary>A recipe for an object with its components and children.</summary>
public sealed class Template(string name, Func<SceneObject> build)
{
    public string Name => name;

    /// <summary>A new instance that is not in any world yet, to be nested in a scene or in another template.</summary>
    public SceneObject Build()
    {
        var instance = build();
        instance.Name = name;
        return instance;
    }

    /// <summary>Creates an instance with the template's own placement relative to <paramref name="parent"/>.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) => World.Current.Scenes.Add(Build(), parent);

    /// <summary>Creates an unrotated instance at a position in the world.</summary>
    public SceneObject InstantiateAt(Vector3 position, SceneObject? parent = null)
    {
        var instance = Build();
        instance.LocalPosition = parent?.ToLocal(position) ?? position;
        instance.LocalRotation = Quaternion.Inverse(parent?.Rotation ?? Quaternion.Identity);
        return World.Current.Scenes.Add(instance, parent);
    }
}
