namespace Quorvane.Game.Battle;

/// <summary>Lends out enemies, bosses, death effects and squads, and takes them all back when a scene ends.</summary>
public sealed class EnemyPoolManager : PersistentManager<EnemyPoolManager>
{
    private const float BossEffectScale = 5;

    public IReadOnlyList<Template?>? enemyTemplates;
    public int poolSizePerEnemyTemplate = 120;
    public IReadOnlyList<Template?>? bossTemplates;
    public int poolSizePerBossTemplate = 15;
    public Template? enemyDeathEffect;
    public int poolSizePerDeathEffect = 100;
    public Template? enemySquadTemplate;
    public int poolSizeSquads = 30;

    private readonly Dictionary<Template, ObjectPool> pools = [];

    /// <param name="rotation">All zeros stands for no rotation.</param>
    public SceneObject? GetEnemy(Template? template, Vector3 position, Quaternion rotation) =>
        GetOrCreatePool(template, poolSizePerEnemyTemplate)
            ?.Get(position, rotation == default ? Quaternion.Identity : rotation);

    public void ReturnEnemy(Template? template, SceneObject? instance)
    {
        if (template is null || !instance.IsAlive())
            Log.Warning("[EnemyPoolManager] Tried to return null enemy or template.");
        else if (!TryReturn(template, instance))
            Discard(instance, $"[EnemyPoolManager] No pool found for template '{template.Name}', destroying.");
    }

    public void SpawnDeathEffect(Vector3 position, bool isBoss)
    {
        if (enemyDeathEffect is null)
            Log.Warning("[EnemyPoolManager] No death effect template set.");
        else if (!pools.TryGetValue(enemyDeathEffect, out var pool))
            Log.Warning("[EnemyPoolManager] No pool found for enemyDeathEffect.");
        else
            pool.Get(position, Quaternion.Identity).LocalScale = new Vector3(isBoss ? BossEffectScale : 1);
    }

    public void ReturnExplosion(SceneObject? effect)
    {
        if (enemyDeathEffect is null || !effect.IsAlive())
            return;
        effect.LocalScale = Vector3.One;
        if (!TryReturn(enemyDeathEffect, effect))
            Discard(effect, "[EnemyPoolManager] No pool for deathEffect, destroying.");
    }

    public SceneObject? GetEnemySquad(Vector3 position, Quaternion rotation) =>
        GetEnemy(enemySquadTemplate, position, rotation);

    public void ReturnEnemySquad(SceneObject? squad) => ReturnEnemy(enemySquadTemplate, squad);

    public void ClearAllEnemies()
    {
        foreach (var pool in pools.Values)
            pool.ReturnAll();
    }

    protected override void OnPublished()
    {
        RegisterPools(enemyTemplates, poolSizePerEnemyTemplate);
        RegisterPools(bossTemplates, poolSizePerBossTemplate);
        RegisterPools([enemyDeathEffect], poolSizePerDeathEffect);
        RegisterPools([enemySquadTemplate], poolSizeSquads);
        World.Scenes.OnSceneUnloaded += OnSceneUnloaded;
    }

    protected override void OnDestroyed() => World.Scenes.OnSceneUnloaded -= OnSceneUnloaded;

    private static void Discard(SceneObject instance, string warning)
    {
        Log.Warning(warning);
        instance.Destroy();
    }

    private void OnSceneUnloaded(string scene) => ClearAllEnemies();

    private bool TryReturn(Template template, SceneObject instance)
    {
        if (!pools.TryGetValue(template, out var pool))
            return false;
        pool.Return(instance);
        return true;
    }

    private void RegisterPools(IReadOnlyList<Template?>? templates, int poolSize)
    {
        foreach (var template in templates ?? [])
        {
            if (template is not null && !pools.ContainsKey(template))
                pools[template] = new ObjectPool(template, poolSize, Owner);
        }
    }

    private ObjectPool? GetOrCreatePool(Template? template, int defaultSize)
    {
        if (template is null)
        {
            Log.Error("[EnemyPoolManager] Null template provided.");
            return null;
        }

        if (pools.TryGetValue(template, out var pool))
            return pool;
        Log.Warning($"[EnemyPoolManager] No pool for '{template.Name}', creating.");
        pools[template] = new ObjectPool(template, defaultSize, Owner);
        return pools[template];
    }
}
