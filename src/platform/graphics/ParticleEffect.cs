namespace Quorvane.Platform.Graphics;

/// <summary>What a <see cref="ParticleEmitter"/> shows.</summary>
public sealed class ParticleEffect
{
    /// <summary>Seconds from the start until the last particle is gone; infinite for an effect that never ends.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;
}
