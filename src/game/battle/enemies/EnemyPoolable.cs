namespace Quorvane.Game.Battle;

/// <summary>The one door through which the spawner brings a pooled enemy's parts to life.</summary>
public sealed class EnemyPoolable : Component
{
    private EnemyMovement? movement;
    private EnemyRotator? rotator;
    private EnemyCombat? enemyCombat;

    public void OnReusedFromPool(Template? template, Action? onKilledCallback, DamageRadius? damageRadius)
    {
        enemyCombat?.Initialize(template, damageRadius);
        enemyCombat?.OnReusedFromPool();
        enemyCombat?.SetDeathCallback(onKilledCallback);
        movement?.OnReusedFromPool();
        rotator?.OnReusedFromPool();
    }

    protected override void OnCreated()
    {
        movement = Owner.Get<EnemyMovement>();
        rotator = Owner.Get<EnemyRotator>();
        enemyCombat = Owner.Get<EnemyCombat>();
    }
}
