namespace Quorvane.Platform.Graphics;

/// <summary>Draws an effect's particles as they are at one moment.</summary>
/// <param name="age">Seconds since the effect started.</param>
/// <param name="seed">Differs from one playing to the next, and is the same throughout each.</param>
public delegate void ParticleShader(ILightPainter painter, float age, int seed);

/// <summary>What a <see cref="ParticleEmitter"/> shows.</summary>
public sealed class ParticleEffect
{
    /// <summary>Seconds from the start until the last particle is gone; infinite for an endless effect.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    public ParticleShader? Shader { get; init; }
}
