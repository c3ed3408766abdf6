/*
 * Plugs a saved-level key, reward data and a sound into the shared ability base, which does the
 * timing.
 */
using Quorvane.Game.Progress;

namespace Quorvane.Game.Abilities;

/// <summary>Makes the damage sphere larger while its effect runs.</summary>
public sealed class RadiusBoostAbilityManager : AbilityManager<RadiusBoostAbilityManager>
{
    private const string PrefKey = GamePrefKeys.Abilities.RadiusBoost;

    public RewardData? radiusBoostRewardData;
    public AudioClip? radiusBoostSound;

    /// <summary>
    /// Does not drop to 1 when the effect ends; only missing stats give 1. IsActive tells whether
    /// it applies.
    /// </summary>
    public float RadiusMultiplier => EffectValue;

    protected override string LevelKey => PrefKey;
    protected override RewardData? Definition => radiusBoostRewardData;
    protected override AudioClip? ActivationSound => radiusBoostSound;
}
