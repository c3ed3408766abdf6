using Quorvane.Game.Hud;

namespace Quorvane.Game.Battle;

/// <summary>An enemy's whole fight: it is hit on entering the damage sphere, and dies hurting the player.</summary>
public sealed class EnemyCombat(bool isBoss = false, AudioClip? deathSound = null, AudioClip? bossDeathSound = null)
    : EnemyLife(isBoss, deathSound, bossDeathSound), ITriggerListener, ICollisionListener
{
    private int damageToDeal;
    private DamageRadius? cachedDamageRadius;

    public void Initialize(Template? template, DamageRadius? damageRadius)
    {
        Initialize(template);
        cachedDamageRadius = damageRadius;
    }

    public override void UpdateStatsForWave(int wave, int tier)
    {
        base.UpdateStatsForWave(wave, tier);
        damageToDeal = EnemyRules.ContactDamage(wave, tier, IsBoss);
    }

    /// <summary>Once the enemy knows the damage sphere, any trigger it enters deals the sphere's damage.</summary>
    public void OnTriggerContact(SphereCollider other)
    {
        cachedDamageRadius = cachedDamageRadius.IfAlive() ?? other.Owner.Get<DamageRadius>();
        if (cachedDamageRadius is not null)
            TakeDamage(cachedDamageRadius.FinalDamage);
    }

    public void OnCollision(SphereCollider other) => EnemyRules.Ram(other, damageToDeal, this);

    protected override void OnRevived()
    {
        if (IsBoss)
            BossHealthUI.Live?.SetTrackedBoss(this);
    }

    protected override void ShowDeath()
    {
        if (IsBoss)
            BossHealthUI.Live?.UntrackBoss(this);
        EnemyPoolManager.Live?.SpawnDeathEffect(Owner.Position, IsBoss);
    }
}
