/*
 * Waits until the target and the three managers exist, then moves the camera once. OnFirstFrame
 * makes the first attempt and OnFrame repeats it each frame, with a warning each time, until one
 * succeeds.
 */
using Quorvane.Game.Progress;

namespace Quorvane.Game.Menus;

/// <summary>Places a menu's camera, once, where the battle's would be in the first wave.</summary>
public sealed class MenuCameraAdjuster : Component, IEveryFrame
{
    public SceneObject? target;

    private UpgradeManager? upgradeManager;
    private bool initialized;

    public void OnFrame()
    {
        if (!initialized)
            TryInitialize();
    }

    protected override void OnFirstFrame() => TryInitialize();

    private void TryInitialize()
    {
        if (!target.IsAlive() || CameraStatManager.Live is null || PlayerStatManager.Live is null)
        {
            Log.Warning("[MenuCameraAdjuster] Waiting for required references...");
            return;
        }

        upgradeManager = UpgradeManager.Live;
        if (upgradeManager is null)
        {
            Log.Warning("[MenuCameraAdjuster] UpgradeManager not ready.");
            return;
        }

        AdjustCamera();
        // Set last, so the attempts go on until the camera has really been placed.
        initialized = true;
    }

    private void AdjustCamera()
    {
        // The upgrade's value gives the wave 1 radius, the radius gives the offset, and the offset
        // is added to the target's position.
        var radius = PlayerStatManager.RadiusAt(wave: 1, upgradeManager!.GetValue(UpgradeNames.DamageRadius));
        var offset = CameraStatManager.Required.OffsetFor(radius);
        Owner.Position = target!.Position + offset;
        Log.Info($"[MenuCameraAdjuster] Camera set to offset: {offset}, radius: {radius}");
    }
}
