namespace Quorvane.Platform.Physics;

/// <summary>Lets the physics move its object. A solid collider without a body never gives way.</summary>
public sealed class Body : Component
{
    /// <summary>A kinematic body goes only where it is told to; nothing pushes it.</summary>
    public bool IsKinematic { get; init; }

    /// <summary>Units per second.</summary>
    public Vector3 LinearVelocity { get; set => field = Launch(value); }

    /// <summary>The axis of the spin, as long as the spin is fast in radians per second.</summary>
    public Vector3 AngularVelocity { get; set => field = Launch(value); }

    public Vector3 Position => Owner.Position;

    internal bool IsCoasting => !IsDestroyed && (LinearVelocity != Vector3.Zero || AngularVelocity != Vector3.Zero);

    /// <summary>Moves the body at once, so that whatever follows it in this step sees the new position.</summary>
    public void MoveTo(Vector3 position) => Owner.Position = position;

    internal void Coast()
    {
        if (!IsRunning)
            return;
        Owner.Position += LinearVelocity * Clock.PhysicsStep;
        if (AngularVelocity.Length() is var speed and > 0)
        {
            var turn = Quaternion.CreateFromAxisAngle(AngularVelocity / speed, speed * Clock.PhysicsStep);
            Owner.Rotation = turn * Owner.Rotation;
        }
    }

    private Vector3 Launch(Vector3 velocity)
    {
        if (velocity != Vector3.Zero)
            World.Physics.Launch(this);
        return velocity;
    }
}
