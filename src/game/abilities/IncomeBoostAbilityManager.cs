/*
 * Gives the shared ability base its saved-level key, reward data and sound; the base runs the
 * phases.
 */
using Quorvane.Game.Progress;

namespace Quorvane.Game.Abilities;

/// <summary>Makes kills pay more while its effect runs.</summary>
public sealed class IncomeBoostAbilityManager : AbilityManager<IncomeBoostAbilityManager>
{
    private const string PrefKey = GamePrefKeys.Abilities.IncomeBoost;

    public RewardData? incomeBoostRewardData;
    public AudioClip? boostSound;

    /// <summary>
    /// Keeps the level's factor outside the effect too, so check IsActive before applying it.
    /// </summary>
    public float IncomeMultiplier => EffectValue;

    protected override string LevelKey => PrefKey;
    protected override RewardData? Definition => incomeBoostRewardData;
    protected override AudioClip? ActivationSound => boostSound;
}
