namespace Quorvane.Game.Battle;

/// <summary>Plays a death effect whenever it is lent, and hands it back when its last spark has gone.</summary>
public sealed class AutoReturnDeathEffect : Component, IParticlesStoppedListener
{
    private ParticleEmitter? ps;

    public void OnParticlesStopped() => EnemyPoolManager.Required.ReturnExplosion(Owner);

    protected override void OnCreated() => ps = Owner.Get<ParticleEmitter>();

    protected override void OnEnabled() => ps?.Restart();
}
