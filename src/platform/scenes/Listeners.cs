namespace Quorvane.Platform.Scenes;

// A component gets a recurring callback by implementing its interface. It is called while it is enabled and its
// object is in play, and never before its first-frame step.

public interface IEveryFrame
{
    void OnFrame();
}

/// <summary>Called once per frame, after every <see cref="IEveryFrame"/> and every routine.</summary>
public interface ILateFrame
{
    void OnLateFrame();
}

/// <summary>
/// Called every <see cref="Clock.PhysicsStep"/> seconds of game time, before contacts are looked for.
/// </summary>
public interface IPhysicsStep
{
    void OnPhysicsStep();
}
