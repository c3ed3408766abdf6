namespace Quorvane.Platform.Graphics;

/// <summary>Hears that the effect on its object has played to its end. Deactivating it is not its end.</summary>
public interface IParticlesStoppedListener
{
    void OnParticlesStopped();
}

public enum SimulationSpace
{
    /// <summary>Particles move with their emitter.</summary>
    Local,

    /// <summary>Particles stay where the emitter was when it started.</summary>
    World,
}

/// <summary>
/// Plays a <see cref="ParticleEffect"/>. Every particle is a function of the effect's age, so running an effect costs
/// one addition per frame, and running it ten seconds ahead costs no more.
/// </summary>
public sealed class ParticleEmitter(ParticleEffect effect) : LightVisual, IEveryFrame
{
    public SimulationSpace Space { get; set; }

    /// <summary>Seconds of game time that the effect has run.</summary>
    public float Age { get; private set; }

    public bool IsPlaying { get; private set; } = true;

    /// <summary>Where in the world the effect started.</summary>
    public Vector3 Origin { get; private set; }

    /// <summary>Goes on from the present age.</summary>
    public void Play() => IsPlaying = true;

    public void Pause() => IsPlaying = false;

    /// <summary>Plays from the start.</summary>
    public void Restart() => (Age, Origin, IsPlaying) = (0, Owner.Position, true);

    /// <summary>Restarts this effect and those under it, runs them ahead, and then plays or pauses them.</summary>
    public void SimulateAhead(float seconds, bool thenPause)
    {
        foreach (var emitter in Owner.FindAll<ParticleEmitter>())
        {
            emitter.Restart();
            emitter.Age = seconds;
            if (thenPause)
                emitter.Pause();
        }
    }

    public void OnFrame()
    {
        if (!IsPlaying)
            return;
        Age += Clock.DeltaTime;
        if (Age < effect.Duration)
            return;

        IsPlaying = false;
        foreach (var component in Owner.Components)
        {
            if (component is IParticlesStoppedListener listener)
                Guard.Run(listener, static listener => listener.OnParticlesStopped());
        }
    }

    public override void Draw(ILightPainter painter)
    {
        // Seeded by place, not from the world's random source: what is drawn must not change what happens.
        if (Age < effect.Duration)
            effect.Shader?.Invoke(painter, Age, Origin.GetHashCode());
    }

    protected override void OnCreated() => Origin = Owner.Position;
}
