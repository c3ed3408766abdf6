namespace Quorvane.Game.Progress;

/// <summary>The player's tuning. Every scene that reads it holds a copy of its own.</summary>
public sealed class PlayerStatManager : SingleInstance<PlayerStatManager>
{
    public const float DefaultWaveRadiusMultiplier = 0.1f;
    public const float DefaultMaxRadius = 10;

    public float moveSpeed = 1;

    /// <summary>What each wave adds to the damage radius.</summary>
    public float waveRadiusMultiplier = DefaultWaveRadiusMultiplier;

    public float maxRadius = DefaultMaxRadius;

    // All three are times in seconds, despite their names.
    public float shockWavePulseGrowSpeed = 0.2f;
    public float rhythmicShockwaveSpawnRate = 0.2f;
    public float rhythmicShockwaveGrowSpeed = 5;

    /// <summary>The damage radius in a wave, by the scene's tuning or else the default one.</summary>
    public static float RadiusAt(int wave, float upgradedRadius) => MathF.Min(
        upgradedRadius + (Live?.waveRadiusMultiplier ?? DefaultWaveRadiusMultiplier) * (wave - 1),
        Live?.maxRadius ?? DefaultMaxRadius);
}
