namespace Quorvane.Platform.Physics;

/// <summary>Lets a crowd push its object. A solid collider without a body never gives way.</summary>
public sealed class Body : Component
{
    /// <summary>A kinematic body goes only where it is told to; nothing pushes it.</summary>
    public bool IsKinematic { get; init; }

    // The pools put these back to zero. Nothing in the game coasts, so the physics does not act on them.
    public Vector3 LinearVelocity { get; set; }
    public Vector3 AngularVelocity { get; set; }

    public Vector3 Position => Owner.Position;

    /// <summary>Moves the body at once, so that whatever follows it in this step sees the new position.</summary>
    public void MoveTo(Vector3 position) => Owner.Position = position;
}
