using Quorvane.Game.Progress;

namespace Quorvane.Game.Abilities;

/// <summary>Holds every enemy still while its effect runs.</summary>
public sealed class FreezeAbilityManager : AbilityManager<FreezeAbilityManager>
{
    private const string PrefKey = GamePrefKeys.Abilities.Freeze;

    public RewardData? freezeRewardData;
    public AudioClip? freezeSound;

    /// <summary>0 during the effect, otherwise 1.</summary>
    public static float EnemySpeedFactor => Instance is { IsActive: true } ? 0 : 1;

    protected override string LevelKey => PrefKey;
    protected override RewardData? Definition => freezeRewardData;
    protected override AudioClip? ActivationSound => freezeSound;
}
