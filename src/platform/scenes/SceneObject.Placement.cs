using System.Runtime.CompilerServices;

namespace Quorvane.Platform.Scenes;

// Where an object is: x to the right, y up, z away from the camera.
public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private Vector3 localScale = Vector3.One;

    // Most parents only group things. Skipping their arithmetic matters with 2,000 children.
    private bool hasPlacement;

    private SphereCollider? collider;
    private bool hasColliderBelow;

    private Vector3 positionBeforeStep;
    private long movedInStep;

    // Declared last, and so laid out last: a physics step moves thousands of objects without reading their rotation,
    // and the fields that it does read then share fewer cache lines.
    private Quaternion localRotation = Quaternion.Identity;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            TrackMove(value);
            localPosition = value;
            NoteChange();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            NoteChange();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            NoteChange();
        }
    }

    /// <summary>The position in the world. A change during a physics step is drawn as a glide.</summary>
    public Vector3 Position
    {
        get => HasPlainParent ? localPosition : Parent!.ToWorld(localPosition);
        set => LocalPosition = HasPlainParent ? value : Parent!.ToLocal(value);
    }

    public Quaternion Rotation
    {
        get => HasPlainParent ? localRotation : Parent!.Rotation * localRotation;
        set => LocalRotation = HasPlainParent ? value : Quaternion.Inverse(Parent!.Rotation) * value;
    }

    /// <summary>The scale in the world.</summary>
    public Vector3 Scale => HasPlainParent ? localScale : Parent!.Scale * localScale;

    /// <summary>The local position to draw: part of the way through the last physics step, if that moved it.</summary>
    public Vector3 DrawnLocalPosition => movedInStep != 0 && movedInStep == World!.Clock.PhysicsStepCount
        ? Vector3.Lerp(positionBeforeStep, localPosition, World.Clock.PhysicsBlend)
        : localPosition;

    public Vector3 DrawnPosition => Parent is null
        ? DrawnLocalPosition
        : Parent.DrawnPosition + Vector3.Transform(DrawnLocalPosition * Parent.Scale, Parent.Rotation);

    private bool HasPlainParent
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Parent is null or { hasPlacement: false, Parent: null };
    }

    /// <summary>Puts the object somewhere in the world without a glide.</summary>
    public void PlaceAt(Vector3 position, Quaternion? rotation = null)
    {
        Position = position;
        movedInStep = 0;
        if (rotation is { } turn)
            Rotation = turn;
    }

    internal Vector3 ToLocal(Vector3 point) =>
        Vector3.Transform((Parent?.ToLocal(point) ?? point) - localPosition, Quaternion.Inverse(localRotation))
        / localScale;

    /// <summary>From now on, moving this object or one above it tells the physics.</summary>
    internal void Carry(SphereCollider newCollider)
    {
        if (collider.IsAlive())
        {
            // Refused whole: a second sphere that ran anyway would stay where it started and touch for the object.
            newCollider.Destroy();
            throw new InvalidOperationException($"'{Name}' has a collider.");
        }

        collider = newCollider;
        TellParentsOfColliders();
    }

    private void TellParentsOfColliders()
    {
        if (collider is null && !hasColliderBelow)
            return;
        for (var node = Parent; node is { hasColliderBelow: false }; node = node.Parent)
            node.hasColliderBelow = true;
    }

    private Vector3 ToWorld(Vector3 point)
    {
        var inParent = localPosition + Vector3.Transform(point * localScale, localRotation);
        return Parent?.ToWorld(inParent) ?? inParent;
    }

    private void TrackMove(Vector3 destination)
    {
        if (!IsInPlay)
            return;
        var clock = World!.Clock;
        if (!clock.IsInPhysicsStep)
        {
            // A jump between steps takes a glide under way along with it, so a moving camera zooms without a hitch.
            positionBeforeStep += destination - localPosition;
        }
        else if (movedInStep != clock.PhysicsStepCount)
        {
            movedInStep = clock.PhysicsStepCount;
            positionBeforeStep = localPosition;
        }
    }

    private void NoteChange()
    {
        hasPlacement = true;
        MoveColliders();
    }

    private void MoveColliders()
    {
        collider?.Follow(Position, Scale);
        if (!hasColliderBelow)
            return;
        foreach (var child in Children)
            child.MoveColliders();
    }
}
