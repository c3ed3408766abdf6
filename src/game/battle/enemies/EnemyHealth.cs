using Quorvane.Game.Hud;

namespace Quorvane.Game.Battle;

/// <summary>
/// Hit points without the contact damage, which is <see cref="EnemyDamage"/>'s. Unlike an <see cref="EnemyCombat"/>,
/// the pair is rescaled after every wave and shrugs off shockwaves.
/// </summary>
public sealed class EnemyHealth(bool isBoss = false, AudioClip? deathSound = null, AudioClip? bossDeathSound = null)
    : EnemyLife(isBoss, deathSound, bossDeathSound), ITriggerListener
{
    public void OnTriggerContact(SphereCollider other)
    {
        if (other.Owner.Get<DamageRadius>() is { } sphere)
            TakeDamage(sphere.FinalDamage);
    }

    protected override void ShowDeath()
    {
        if (IsBoss && BossHealthUI.Live is not null)
            EnemyPoolManager.Live?.SpawnDeathEffect(Owner.Position, isBoss: true);
    }
}
