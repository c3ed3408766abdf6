/*
 * Scales its object to the value of the damage radius upgrade, read once, as soon as an
 * UpgradeManager exists. Until then OnFrame tries again each frame.
 */
using Quorvane.Game.Progress;

namespace Quorvane.Game.Menus;

/// <summary>Sizes a menu's harmless copy of the damage sphere after the radius upgrade.</summary>
public sealed class VisualDamageRadius : Component, IEveryFrame
{
    private UpgradeManager? upgradeManager;
    private float currentRadius;
    private bool initialized;

    /// <summary>
    /// Uses the radius last read, which is 0 before initialization and would shrink the object to
    /// nothing.
    /// </summary>
    public void ApplyVisualsInstant() => Owner.LocalScale = new Vector3(currentRadius);

    public void OnFrame()
    {
        if (!initialized)
            TryInitialize();
    }

    /// <summary>
    /// Switched off so that the copy is only seen and takes no part in collisions.
    /// </summary>
    protected override void OnCreated() => Owner.Get<SphereCollider>()?.Enabled = false;

    protected override void OnFirstFrame() => TryInitialize();

    private void TryInitialize()
    {
        upgradeManager = UpgradeManager.Live;
        if (upgradeManager is null)
            return;
        currentRadius = GetUpgradedRadius();
        ApplyVisualsInstant();
        initialized = true;
    }

    private float GetUpgradedRadius() => upgradeManager!.GetValue(UpgradeNames.DamageRadius);
}
