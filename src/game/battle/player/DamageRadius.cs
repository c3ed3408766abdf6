using Quorvane.Game.Abilities;
using Quorvane.Game.Progress;

namespace Quorvane.Game.Battle;

/// <summary>
/// The sphere round the player that hurts each enemy once as it enters. The radius is its object's scale, so the
/// trigger, the bubble and the ship all grow with it.
/// </summary>
public sealed class DamageRadius : Component
{
    /// <summary>The trigger's radius in the object's own units.</summary>
    public const float TriggerRadius = 1.1f;

    private float baseDamage;
    private float damageMultiplier = 1;
    private int finalDamage;
    private float radius;
    private bool isRadiusBoosted;
    private bool hasRunStarted;
    private SphereCollider? sphereCollider;
    private UpgradeManager? upgradeManager;
    private WaveHandler? waveHandler;
    private RadiusBoostAbilityManager? radiusBoostAbilityManager;

    public event Action<float>? OnRadiusChanged;

    public float CurrentRadius => radius;
    public int FinalDamage => finalDamage;

    protected override void OnCreated() => sphereCollider = Owner.Get<SphereCollider>();

    protected override void OnFirstFrame()
    {
        upgradeManager = UpgradeManager.Live;
        waveHandler = WaveHandler.Live;
        radiusBoostAbilityManager = RadiusBoostAbilityManager.Live;
        if (upgradeManager is null)
        {
            Log.Error("DamageRadius: UpgradeManager.Instance is null in Start().");
            return;
        }

        if (waveHandler is null)
            Log.Warning("DamageRadius: WaveManager.Instance is null in Start()");
        else
            waveHandler.OnWaveChanged += OnWaveChanged;

        if (radiusBoostAbilityManager is null)
            Log.Warning("DamageRadius: RadiusBoostAbilityManager.Instance is null in Start()");
        else
            radiusBoostAbilityManager.OnStateChanged += OnRadiusBoostStateChanged;

        UpdateFinalDamage();

        // A boost may still be running from the last scene.
        FollowBoost();
    }

    protected override void OnDestroyed()
    {
        waveHandler?.OnWaveChanged -= OnWaveChanged;
        radiusBoostAbilityManager?.OnStateChanged -= OnRadiusBoostStateChanged;
    }

    private void OnWaveChanged(int wave)
    {
        // A boost from the last scene was sized before the director had chosen the wave to start at.
        if (isRadiusBoosted && !hasRunStarted)
            FollowBoost();
        hasRunStarted = true;

        if (isRadiusBoosted)
            return;
        ApplyRadius(CalculateRadius(wave));
        UpdateFinalDamage();
        Log.Info($"DamageRadius: Wave {wave} — updated radius to {radius}");
    }

    private void OnRadiusBoostStateChanged()
    {
        if (radiusBoostAbilityManager is { IsActive: true } or { IsOnCooldown: true })
            FollowBoost();
        else
            Log.Info("Radius Boost Cooldown ended.");
    }

    /// <summary>The boost multiplies the capped radius, so it can take the sphere past the cap.</summary>
    private void FollowBoost()
    {
        isRadiusBoosted = radiusBoostAbilityManager is { IsActive: true };
        ApplyRadius(CalculateRadius(-1) * (isRadiusBoosted ? radiusBoostAbilityManager!.RadiusMultiplier : 1));
    }

    /// <param name="wave">Negative for the current wave.</param>
    private float CalculateRadius(int wave) => PlayerStatManager.RadiusAt(
        wave < 0 ? waveHandler?.CurrentWave ?? 1 : wave, upgradeManager?.GetValue(UpgradeNames.DamageRadius) ?? 1);

    private void ApplyRadius(float newRadius)
    {
        radius = newRadius;
        ApplyVisuals();
        OnRadiusChanged.Raise(radius);
    }

    private void ApplyVisuals()
    {
        Owner.LocalScale = new Vector3(radius);
        sphereCollider?.Radius = TriggerRadius;
    }

    private void UpdateFinalDamage()
    {
        baseDamage = upgradeManager!.GetValue(UpgradeNames.PlayerDamage);
        damageMultiplier = upgradeManager.GetValue(UpgradeNames.PlayerDamageMultiplier);
        finalDamage = Amounts.Round(baseDamage * damageMultiplier);
        Log.Info($"[FinalDamage]= {finalDamage}");
    }

    /// <summary>Unused while enemies take their hits themselves, in their own trigger notice.</summary>
    private void TryDamage(SphereCollider other) => other.Owner.Get<EnemyHealth>()?.TakeDamage(finalDamage);
}
