namespace Quorvane.Game.Presentation;

/// <summary>Starts a particle effect as if it had already been running.</summary>
public sealed class PreSimulateParticles : Component
{
    /// <summary>The object's own effect unless another is linked.</summary>
    public ParticleEmitter? ps;

    public float simulateTime = 10;
    public bool freezeAfterSimulate;

    protected override void OnFirstFrame()
    {
        ps ??= Owner.Get<ParticleEmitter>();
        ps?.SimulateAhead(simulateTime, freezeAfterSimulate);
    }
}
