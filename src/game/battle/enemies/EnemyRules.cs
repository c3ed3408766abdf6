using Quorvane.Game.Progress;

namespace Quorvane.Game.Battle;

/// <summary>How strong an enemy is, and what counts as touching the player.</summary>
public static class EnemyRules
{
    /// <summary>The amount of damage that kills anything outright, bosses included.</summary>
    public const int Lethal = int.MaxValue;

    public static int HitPoints(int wave, int tier, bool isBoss)
    {
        var tuning = EnemyStatManager.Required;
        return Amounts.Round((isBoss ? tuning.bossHPMultiplier : 1) * tuning.GetScaledEnemyHP(wave, tier));
    }

    public static int ContactDamage(int wave, int tier, bool isBoss)
    {
        var tuning = EnemyStatManager.Required;
        return Amounts.Round((isBoss ? tuning.bossDamageMultiplier : 1) * tuning.GetScaledEnemyDamage(wave, tier));
    }

    /// <summary>If the other collider is the player's: hurts the player, and only then kills the attacker.</summary>
    internal static void Ram(SphereCollider other, int damage, EnemyLife? attacker)
    {
        if (other.Owner.Layer != Layers.Player || attacker is { IsDead: true })
            return;
        if (other.Owner.Get<PlayerHealth>() is not { } player)
            return;
        player.TakeDamage(damage);
        attacker?.TakeDamage(Lethal);
    }
}
