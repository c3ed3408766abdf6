using Quorvane.Game.Progress;

namespace Quorvane.Game.Battle;

/// <summary>Hurts the player on contact, then kills the <see cref="EnemyHealth"/> beside it, if any.</summary>
public sealed class EnemyDamage(bool isBoss = false) : Component, ICollisionListener
{
    private int damageToDeal;
    private EnemyHealth? enemyHealth;

    public void OnReusedFromPool() => UpdateStatsForWave(WaveHandler.WaveInPlay, TierManager.TierInPlay);

    public void UpdateStatsForWave(int wave, int tier) => damageToDeal = EnemyRules.ContactDamage(wave, tier, isBoss);

    public void OnCollision(SphereCollider other) => EnemyRules.Ram(other, damageToDeal, enemyHealth);

    protected override void OnCreated() => enemyHealth = Owner.Get<EnemyHealth>();
}
