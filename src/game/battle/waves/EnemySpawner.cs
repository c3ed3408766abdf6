/*
 * Picks a template, an angle and a distance from the player, then fetches the object from the
 * pool. SpawnEnemy and SpawnBoss share RingRadius for the base distance and Fetch for the placing.
 * Both add the result to the caller's list and hook its death to the caller's kill handler. The
 * class keeps no state: the last boss index and the count of living bosses belong to the caller
 * and come in by reference.
 */
using Quorvane.Game.Progress;

namespace Quorvane.Game.Battle;

/// <summary>Places one enemy or boss. The order of the random draws is part of what a seed repeats.</summary>
public static class EnemySpawner
{
    private const float JitterShare = 0.2f;
    private const float BossSectorHalfAngle = 30;

    private static RandomSource Random => World.Current.Random;

    /// <summary>Places an enemy anywhere on an arc well outside the damage sphere.</summary>
    public static bool SpawnEnemy(IReadOnlyList<Template?> enemyTemplates, WaveManager waveManager, SceneObject player,
        DamageRadius? damageRadius, List<SceneObject> activeEnemies, float dynamicDistance,
        Action<SceneObject, bool> onEnemyKilled, EnemyStatManager? enemyStatManager)
    {
        if (enemyTemplates.Count == 0)
            return false;

        // Angle, jitter and template are drawn in this order, and before the fetch, so a failed
        // fetch uses up the same three draws as a successful one.
        var angle = Random.Between(-waveManager.arcHalfAngle, waveManager.arcHalfAngle);
        var jitter = Random.Between(-JitterShare * waveManager.spawnRadius, JitterShare * waveManager.spawnRadius);
        var template = enemyTemplates[Random.Index(enemyTemplates.Count)];
        var distance = RingRadius(waveManager, damageRadius) + jitter + dynamicDistance;
        var enemy = Fetch(template, player, angle, distance);
        if (enemy is null)
            return false;

        activeEnemies.Add(enemy);
        // The false marks an ordinary kill for the handler; SpawnBoss passes true.
        enemy.Get<EnemyPoolable>()?.OnReusedFromPool(template, () => onEnemyKilled(enemy, false), damageRadius);
        return true;
    }

    /// <summary>Places a boss straight ahead, sized after the damage sphere, never the same twice in a row.</summary>
    public static void SpawnBoss(IReadOnlyList<Template?> bossTemplates, WaveManager waveManager, SceneObject player,
        DamageRadius? damageRadius, List<SceneObject> activeEnemies, float dynamicDistance,
        EnemyStatManager enemyStatManager, ref int lastBossIndex, int currentWave,
        Action<SceneObject, bool> onEnemyKilled, ref int aliveBossCount)
    {
        if (bossTemplates.Count == 0)
            return;

        int index;
        // Redraws until the index differs from the last one. With a single template the count test
        // ends the loop, which would otherwise never finish on the second boss. A starting index
        // of -1 matches no template, so the first draw stands.
        do
            index = Random.Index(bossTemplates.Count);
        while (bossTemplates.Count > 1 && index == lastBossIndex);
        lastBossIndex = index;
        var template = bossTemplates[index];

        var size = enemyStatManager.bossSizeMultiplier;
        var angle = Random.Between(-BossSectorHalfAngle, BossSectorHalfAngle);
        var jitter = Random.Between(-waveManager.spawnRadius, 0);
        var distance = RingRadius(waveManager, damageRadius) + jitter + size * dynamicDistance;
        // The jitter only pulls a boss inwards, by up to one spawn radius, and the maximum stops
        // it there. With a ring radius of 56, a spawn radius of 50 and no dynamic distance, the
        // draw covers 6 to 56 and the boss lands between 50 and 56.
        var boss = Fetch(template, player, angle, MathF.Max(distance, waveManager.spawnRadius));
        if (boss is null)
            return;

        // Counted only once the fetch has succeeded, since the count goes down again only through
        // a kill.
        aliveBossCount++;
        activeEnemies.Add(boss);
        if (damageRadius.IsAlive())
            boss.LocalScale = new Vector3(damageRadius.CurrentRadius * size);
        boss.Get<EnemyPoolable>()?.OnReusedFromPool(template, () => onEnemyKilled(boss, true), damageRadius);
        Log.Info($"Boss spawned: {boss.Name} at wave {currentWave}");
    }

    /// <summary>
    /// A sphere radius of 4 with a multiplier of 1.5 and a spawn radius of 50 gives 56. A missing
    /// or dead sphere counts as radius 0.
    /// </summary>
    private static float RingRadius(WaveManager waveManager, DamageRadius? damageRadius) =>
        (damageRadius.IfAlive()?.CurrentRadius ?? 0) * waveManager.radiusInfluenceMultiplier + waveManager.spawnRadius;

    /// <param name="angle">Degrees from the world's z axis towards its x axis.</param>
    private static SceneObject? Fetch(Template? template, SceneObject player, float angle, float distance)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        var position = player.Position + new Vector3(sin, 0, cos) * distance;
        return EnemyPoolManager.Required.GetEnemy(template, position, default);
    }
}
