using Quorvane.Game.Progress;

namespace Quorvane.Game.Abilities;

/// <summary>Has the scene's <see cref="ShockwavePulse"/> fire once at each activation.</summary>
public sealed class ShockwavePulseAbilityManager : AbilityManager<ShockwavePulseAbilityManager>
{
    private const string PrefKey = GamePrefKeys.Abilities.ShockwavePulse;

    public RewardData? shockwavePulseRewardData;
    public AudioClip? shockwavePulseSound;

    /// <summary>The seconds that a pulse takes to grow.</summary>
    public float growSpeed;

    public float ShockwaveRadiusMultiplier => EffectValue;

    protected override string LevelKey => PrefKey;
    protected override RewardData? Definition => shockwavePulseRewardData;
    protected override AudioClip? ActivationSound => shockwavePulseSound;

    protected override void OnFirstFrame() => growSpeed = PlayerStatManager.Live?.shockWavePulseGrowSpeed ?? growSpeed;
}
