/*
 * Supplies the key, reward data and sound with which the shared ability base runs this ability.
 */
using Quorvane.Game.Progress;

namespace Quorvane.Game.Abilities;

/// <summary>Makes the ship faster while its effect runs.</summary>
public sealed class SuperSpeedAbilityManager : AbilityManager<SuperSpeedAbilityManager>
{
    private const string PrefKey = GamePrefKeys.Abilities.SuperSpeed;

    public RewardData? superSpeedRewardData;
    public AudioClip? superSpeedSound;

    /// <summary>
    /// Comes from the saved level alone, so it reads the same during the effect, the cooldown and
    /// idle time.
    /// </summary>
    public float SpeedMultiplier => EffectValue;

    protected override string LevelKey => PrefKey;
    protected override RewardData? Definition => superSpeedRewardData;
    protected override AudioClip? ActivationSound => superSpeedSound;
}
