/*
 * Spreads enemies from the pool over rings round its owner and keeps the list of those still
 * alive. Initialize stores the two callbacks, then SpawnFormation pairs slot offsets with randomly
 * drawn templates and hands them to Place. Place ties each enemy's death to OnMemberDied, which
 * reports the kill, shortens the list and gives the squad back once it is empty. Enabling the
 * squad clears the list, so Initialize has to come after that.
 */
namespace Quorvane.Game.Battle;

/// <summary>Fills rings round itself with enemies, and goes back to its pool when the last of them has died.</summary>
public sealed class EnemySquad(int enemyCount = 100, float spacing = 1.2f) : Component
{
    private readonly List<SceneObject> activeEnemies = [];
    private IReadOnlyList<Template?> enemyTemplates = [];
    private Action<SceneObject>? onEnemyKilledCallback;
    private Action<SceneObject>? onEnemySpawnedCallback;

    public void Initialize(Action<SceneObject, bool>? onKilled, Action<SceneObject>? onSpawned)
    {
        enemyTemplates = EnemyPoolManager.Required.enemyTemplates ?? [];
        onEnemyKilledCallback = enemy => onKilled?.Invoke(enemy, false);
        onEnemySpawnedCallback = onSpawned;
        SpawnFormation();
    }

    /// <summary>
    /// An upper bound on the rings, shared with EnemySquadMovement. For 100 enemies it gives 10,
    /// yet the first five rings hold 7, 13, 19, 26 and 32 slots, 97 together, so the last three
    /// enemies lie in the sixth.
    /// </summary>
    internal static int RingsFor(int enemyCount) => (int)MathF.Ceiling(MathF.Sqrt(enemyCount));

    protected override void OnEnabled() => activeEnemies.Clear();

    private void SpawnFormation()
    {
        if (enemyTemplates.Count == 0)
            return;
        // Take ends the lazy Slots sequence early, so the outermost rings may stay partly or
        // wholly empty.
        foreach (var offset in Slots().Take(enemyCount))
            Place(enemyTemplates[World.Random.Index(enemyTemplates.Count)], offset);
    }

    /// <summary>Ring by ring from the inside. The first ring has no radius, so its slots lie on the centre.</summary>
    private IEnumerable<Vector3> Slots()
    {
        for (var ring = 0; ring < RingsFor(enemyCount); ring++)
        {
            var slots = (int)MathF.Ceiling((ring + 1) * MathF.Tau);
            for (var slot = 0; slot < slots; slot++)
            {
                var (sin, cos) = MathF.SinCos(float.DegreesToRadians(360f / slots * slot));
                yield return new Vector3(cos, 0, sin) * (spacing * ring);
            }
        }
    }

    private void Place(Template? template, Vector3 offset)
    {
        // A slot for which the pool yields nothing stays empty and is not tried again.
        if (EnemyPoolManager.Required.GetEnemy(template, Owner.Position + offset, default) is not { } enemy)
            return;
        enemy.SetParent(Owner);
        enemy.LocalPosition = offset;

        if (enemy.Get<EnemyHealth>() is { } health)
        {
            health.Initialize(template);
            health.OnReusedFromPool();
            health.SetDeathCallback(() => OnMemberDied(enemy));
        }

        enemy.Get<EnemyDamage>()?.OnReusedFromPool();
        enemy.Get<EnemyMovement>()?.OnReusedFromPool();
        enemy.Get<EnemyRotator>()?.OnReusedFromPool();
        activeEnemies.Add(enemy);
        onEnemySpawnedCallback?.Invoke(enemy);
    }

    private void OnMemberDied(SceneObject enemy)
    {
        onEnemyKilledCallback?.Invoke(enemy);
        activeEnemies.Remove(enemy);
        if (activeEnemies.Count == 0)
            ReturnToPool();
    }

    private void ReturnToPool() => EnemyPoolManager.Required.ReturnEnemySquad(Owner);
}
