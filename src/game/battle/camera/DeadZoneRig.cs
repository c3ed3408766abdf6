/*
 * Moves a camera with its target, letting it lag within a dead zone. The owner calls Connect
 * first, which reads the offset and zone from CameraStatManager, then Follow at each step, and
 * Disconnect at the end. A radius change replaces offset and zone together and moves the camera at
 * once.
 */
using Quorvane.Game.Progress;

namespace Quorvane.Game.Battle;

/// <summary>
/// How a camera follows: from above and behind, only once the target leaves a dead zone, and from further away as the
/// damage sphere grows.
/// </summary>
internal sealed class DeadZoneRig(SceneObject camera, SceneObject? target, DamageRadius? damageRadius)
{
    private Vector3 baseOffset;
    private float deadZoneRadiusX;
    private float deadZoneRadiusZ;

    public void Connect()
    {
        if (target is null)
        {
            Log.Error("CameraFollow: target is not assigned.");
            return;
        }

        if (CameraStatManager.Live is not { } tuning)
        {
            Log.Error("CameraFollow: CameraStatManager.Instance is null.");
            return;
        }

        baseOffset = tuning.baseOffset;
        deadZoneRadiusX = tuning.defaultDeadZoneRadiusX;
        deadZoneRadiusZ = tuning.defaultDeadZoneRadiusZ;
        if (damageRadius is null)
            Log.Warning("CameraFollow: DamageRadius reference not assigned.");
        else
            damageRadius.OnRadiusChanged += HandleRadiusChanged;
    }

    /// <summary>
    /// Removing a handler that was never added does nothing, so this also suits a Connect that
    /// returned early.
    /// </summary>
    public void Disconnect() => damageRadius?.OnRadiusChanged -= HandleRadiusChanged;

    public void Follow() => Follow(baseOffset);

    /// <param name="formerOffset">The offset from which the camera's place inside the dead zone is measured.</param>
    private void Follow(Vector3 formerOffset)
    {
        if (!target.IsAlive())
            return;
        // With an X radius of 2, a target that moves 5 from rest gives a deviation of -5, clamped
        // to -2, so the camera moves 3. The zone's zero Y makes the height follow exactly.
        var deviation = camera.Position - (target.Position + formerOffset);
        var zone = new Vector3(deadZoneRadiusX, 0, deadZoneRadiusZ);
        camera.Position = target.Position + baseOffset + Vector3.Clamp(deviation, -zone, zone);
    }

    private void HandleRadiusChanged(float radius)
    {
        var tuning = CameraStatManager.Required;
        // Measuring from the former offset keeps the present lag; against the new one, the change
        // of offset would itself count as lag.
        var formerOffset = baseOffset;
        baseOffset = tuning.OffsetFor(radius);
        deadZoneRadiusX = tuning.deadZoneFactor * radius + tuning.defaultDeadZoneRadiusX;
        deadZoneRadiusZ = tuning.deadZoneFactor * radius + tuning.defaultDeadZoneRadiusZ;
        Follow(formerOffset);
        Log.Info($"[CameraFollow] Radius: {radius}, Offset: {baseOffset}, "
            + $"DeadZoneX: {deadZoneRadiusX}, DeadZoneZ: {deadZoneRadiusZ}");
    }
}
