using Quorvane.Game.Progress;

namespace Quorvane.Game.Abilities;

/// <summary>Has the scene's <see cref="RhythmicShockwaveSpawner"/> send out rings, to a looping sound.</summary>
public sealed class RhythmicShockwaveAbilityManager : AbilityManager<RhythmicShockwaveAbilityManager>, ILateFrame
{
    private const string PrefKey = GamePrefKeys.Abilities.RhythmicShockwave;

    public RewardData? rhythmicShockwaveRewardData;
    public AudioClip? rhythmicShockwaveSound;

    /// <summary>The seconds that a ring takes to grow.</summary>
    public float growSpeed;

    /// <summary>The seconds between two rings.</summary>
    public float spawnRate;

    private AudioSource? loopAudioSource;

    public float PulseRadiusMultiplier => EffectValue;

    protected override string LevelKey => PrefKey;
    protected override RewardData? Definition => rhythmicShockwaveRewardData;
    protected override AudioClip? ActivationSound => rhythmicShockwaveSound;

    /// <summary>The effect stands still with game time, so its loop would otherwise hum without end.</summary>
    public void OnLateFrame() => loopAudioSource?.SetHeld(Clock.TimeScale == 0);

    protected override void OnPublished()
    {
        base.OnPublished();
        loopAudioSource = new AudioSource { Clip = ActivationSound, Loops = true };
        Owner.With(loopAudioSource);
    }

    protected override void OnFirstFrame()
    {
        if (PlayerStatManager.Live is { } tuning)
            (growSpeed, spawnRate) = (tuning.rhythmicShockwaveGrowSpeed, tuning.rhythmicShockwaveSpawnRate);
    }

    protected override void StartSound() => loopAudioSource?.Play();

    protected override void StopSound() => loopAudioSource?.Stop();
}
