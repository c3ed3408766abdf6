using Quorvane.Game.Abilities;
using Quorvane.Game.Presentation;
using Quorvane.Game.Progress;

namespace Quorvane.Game.Battle;

/// <summary>Steers the ship, and has the backdrop and the camera follow it within the same physics step.</summary>
public sealed class PlayerMovement : Component, IPhysicsStep
{
    /// <summary>Without one, the keys steer.</summary>
    public Joystick? joystick;

    private float moveSpeed;
    private Body rb = null!;
    private Vector2 moveInput;
    private GameBackgroundScroller? backgroundScroller;
    private GameCameraFollow? cameraFollow;

    public void OnPhysicsStep()
    {
        moveInput = joystick?.Direction ?? World.Input.Axes;
        var multiplier = SuperSpeedAbilityManager.Live is { IsActive: true } ability ? ability.SpeedMultiplier : 1;
        var gameSpeed = GameSpeedManager.Live?.CurrentSpeed ?? 1;
        var step = new Vector3(moveInput.X, 0, moveInput.Y) * (multiplier * moveSpeed * Clock.PhysicsStep) * gameSpeed;
        rb.MoveTo(rb.Position + step);

        backgroundScroller.IfAlive()?.UpdateBothSystems();
        cameraFollow.IfAlive()?.UpdateCameraPosition();
    }

    protected override void OnFirstFrame()
    {
        rb = Owner.Get<Body>()!;
        moveSpeed = PlayerStatManager.Live?.moveSpeed ?? 0;
        backgroundScroller = GameBackgroundScroller.Instance;
        cameraFollow = GameCameraFollow.Instance;
    }
}
