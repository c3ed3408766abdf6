/*
 * Runs the waves as nested routines: WaveLoop starts StartWave, which waits for either
 * NormalModeRoutine or EndlessModeRoutine. Both place enemies through SpawnEnemyBatchOverTime,
 * which spreads the work over frames, and bosses through PlaceBoss. EnemySpawner adds what it
 * places to _activeEnemies, and OnEnemyKilled, passed along as the kill handler, takes it out
 * again. That list decides whether there is room for more and when a wave is cleared. OnFirstFrame
 * must fetch the managers and restore the saved wave before the loop starts.
 */
using System.Runtime.InteropServices;
using Quorvane.Game.Hud;
using Quorvane.Game.Progress;
using Quorvane.Game.Rewards;

namespace Quorvane.Game.Battle;

/// <summary>Directs a run: starts it, then plays one wave after another for as long as the scene lasts.</summary>
public sealed class WaveHandler(SceneObject? player, DamageRadius? damageRadius) : SingleInstance<WaveHandler>
{
    private const int WavesPerBoss = 10;
    private const int ExtraEnemiesPerTier = 50;

    /// <summary>Seconds of real time that a batch may spend placing enemies in one frame.</summary>
    private const float BatchBudget = 0.005f;

    private const int FailuresBeforeGivingUp = 10;

    /// <summary>Seconds left in the current wave. It stands still during a boss wave.</summary>
    public float _waveTimer;

    private readonly SceneObject? _player = player;
    private readonly DamageRadius? _damageRadius = damageRadius;
    private readonly List<SceneObject> _activeEnemies = [];

    private WaveManager _waveManager = null!;
    private RewardManager _rewardManager = null!;
    private CoinManager _coinManager = null!;
    private EnemyStatManager _enemyStatManager = null!;
    private TierManager? _tierManager;
    private EnemyPoolManager? _enemyPoolManager;

    private int _currentWave = 1;
    private bool _waveActive;
    private int _totalEnemiesKilled;
    private float _dynamicDistance;
    private int _maxConcurrentEnemies = 500;
    /// <summary>
    /// Set by StartWave for a normal wave and compared with _enemiesSpawnedThisWave, which only
    /// successful placements raise. Endless mode uses neither.
    /// </summary>
    private int _enemiesToSpawnThisWave;
    private int _enemiesSpawnedThisWave;
    /// <summary>
    /// No template has index -1, so the first boss may be any of them.
    /// </summary>
    private int _lastBossIndex = -1;
    private int _aliveBossCount;
    private int _killsSinceLastBoss;

    /// <summary>Raised at the start of the run, of every wave, and again whenever the skin changes.</summary>
    public event Action<int>? OnWaveChanged;

    /// <summary>The wave being played: 1 where there is no director.</summary>
    public static int WaveInPlay => Live?._currentWave ?? 1;

    public int CurrentWave => _currentWave;
    public int TotalEnemiesKilled => _totalEnemiesKilled;

    /// <summary>The enemies and bosses that are alive, in the order in which they were placed.</summary>
    public IReadOnlyList<SceneObject> ActiveEnemies => _activeEnemies;

    private IReadOnlyList<Template?> _enemyTemplates => _enemyPoolManager?.enemyTemplates ?? [];
    private IReadOnlyList<Template?> _bossTemplates => _enemyPoolManager?.bossTemplates ?? [];
    private int Tier => _tierManager?.CurrentTier ?? 1;
    private bool IsEndless => _tierManager is { IsEndlessModeActive: true };
    private bool HasRoom => _activeEnemies.Count < _maxConcurrentEnemies;

    public static bool IsBossWave(int wave) => wave % WavesPerBoss == 0;

    /// <summary>
    /// Removes the enemy from the list and updates the counters. An enemy that is not in the list
    /// still adds to the total.
    /// </summary>
    public void OnEnemyKilled(SceneObject enemy, bool isBoss)
    {
        if (IndexOfActive(enemy) is var index and >= 0)
            _activeEnemies.RemoveAt(index);
        _totalEnemiesKilled++;
        if (isBoss && _aliveBossCount > 0)
            _aliveBossCount--;
        else if (IsEndless)
            _killsSinceLastBoss++;
    }

    protected override void OnEnabled() => SkinManager.Live?.OnSkinChange += HandleSkinChange;

    protected override void OnDisabled() => SkinManager.Live?.OnSkinChange -= HandleSkinChange;

    protected override void OnFirstFrame()
    {
        _waveManager = WaveManager.Instance!;
        _rewardManager = RewardManager.Instance!;
        _coinManager = CoinManager.Instance!;
        _enemyStatManager = EnemyStatManager.Instance!;
        _tierManager = TierManager.Live;
        _enemyPoolManager = EnemyPoolManager.Live;
        if (_player is null)
        {
            Log.Error("Player not found!");
            Enabled = false;
            return;
        }

        // Comes before the event so that listeners get the restored wave rather than 1.
        InitializeWaveState();
        OnWaveChanged.Raise(_currentWave);
        StartRoutine(WaveLoop());
    }

    /// <summary>By reference: asking each enemy whether it equals this one would fetch them all from memory.</summary>
    private int IndexOfActive(SceneObject enemy)
    {
        var active = CollectionsMarshal.AsSpan(_activeEnemies);
        for (var i = 0; i < active.Length; i++)
        {
            if (ReferenceEquals(active[i], enemy))
                return i;
        }

        return -1;
    }

    /// <summary>
    /// Sends the unchanged wave number again, so listeners must cope with hearing the same wave
    /// twice.
    /// </summary>
    private void HandleSkinChange(Template? newSkinTemplate) => OnWaveChanged.Raise(_currentWave);

    /// <summary>
    /// Applies a bought skip first, then the saved continue point, and keeps the higher of the two.
    /// With 20 waves skipped from wave 1 and a continue point of 15, the run starts at wave 21.
    /// </summary>
    private void InitializeWaveState()
    {
        var skipped = _waveManager.WavesToSkip;
        if (skipped > 0)
        {
            // The skip goes ahead even if the wallet cannot cover it.
            AdvanceBy(skipped);
            _coinManager.SpendCoins(Amounts.RoundToLong(_waveManager.GetSkipCost(skipped, Tier)));
            // Clears the request once it is carried out, so that the next run does not skip and
            // pay again.
            _waveManager.ResetWavesToSkip();
            _waveManager.SaveCurrentWave(_currentWave);
        }

        _currentWave = Math.Max(_currentWave, _waveManager.ContinueFromWave);
        // Read once per run. Outside endless mode, a base of 500 at tier 3 allows 500 + 50 * 3 =
        // 650 enemies at once.
        _maxConcurrentEnemies = IsEndless
            ? _waveManager.maxConcurrentEnemiesEndless
            : _waveManager.maxConcurrentEnemies + ExtraEnemiesPerTier * Tier;
    }

    private IEnumerator<Wait> WaveLoop()
    {
        while (true)
            yield return Wait.For(StartRoutine(StartWave()));
    }

    private IEnumerator<Wait> StartWave()
    {
        // WaveLoop waits for one wave to finish before it starts the next, so the flag is normally
        // false here.
        if (_waveActive)
            yield break;
        _dynamicDistance = 0;
        _waveActive = true;
        if (!IsEndless)
            _waveManager.SaveCurrentWave(_currentWave);
        var (spawnBatchSize, spawnDelay) = (_waveManager.spawnBatchSize, _waveManager.spawnDelay);
        OnWaveChanged.Raise(_currentWave);

        if (IsEndless)
        {
            _killsSinceLastBoss = 0;
            // The endless routine has no exit, so nothing below runs in that mode: the wave number
            // stays put and _waveActive stays true.
            yield return Wait.For(StartRoutine(EndlessModeRoutine(spawnBatchSize, spawnDelay)));
        }
        else
        {
            _waveTimer = _waveManager.GetWaveDuration(Tier);
            // Survivors of earlier waves take up room. With a limit of 550 and 30 still alive,
            // this wave places at most 520.
            _enemiesToSpawnThisWave = Math.Max(0, _maxConcurrentEnemies - _activeEnemies.Count);
            _enemiesSpawnedThisWave = 0;
            yield return Wait.For(StartRoutine(NormalModeRoutine(spawnBatchSize, spawnDelay, _waveTimer)));
            ProceedToNextWave();
        }

        _waveActive = false;
    }

    /// <summary>
    /// Plays one wave. A boss wave has no time limit, while an ordinary one ends when its time is
    /// up or when its full quota has been placed and killed.
    /// </summary>
    private IEnumerator<Wait> NormalModeRoutine(float spawnBatchSize, float spawnDelay, float waveDuration)
    {
        if (IsBossWave(_currentWave) && _bossTemplates.Count > 0)
        {
            World.Scenes.FindFirst<BossWarningUI>()?.ShowBossWarning();
            PlaceBoss();
            // Waits for the whole list, so enemies left over from the wave before must die too,
            // not just the boss.
            yield return Wait.Until(() => _activeEnemies.Count == 0);
            yield break;
        }

        // Starting at zero lets the first batch go out in the first frame.
        var spawnTimer = 0f;
        _waveTimer = waveDuration;
        while (_waveTimer > 0)
        {
            _waveTimer -= Clock.DeltaTime;
            spawnTimer -= Clock.DeltaTime;
            if (spawnTimer <= 0 && HasRoom && _enemiesSpawnedThisWave < _enemiesToSpawnThisWave)
            {
                // The last batch shrinks to what is left: with 115 of 120 placed and a batch size
                // of 20, it is 5. The cast drops a fraction of the batch size.
                var count = (int)MathF.Min(spawnBatchSize, _enemiesToSpawnThisWave - _enemiesSpawnedThisWave);
                // Neither timer runs while this waits, so a batch spread over several frames
                // lengthens the wave by that much.
                yield return Wait.For(StartRoutine(SpawnEnemyBatchOverTime(count, isEndless: false, BatchBudget)));
                spawnTimer = spawnDelay;
            }

            if (_enemiesSpawnedThisWave >= _enemiesToSpawnThisWave && _activeEnemies.Count == 0)
                yield break;
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Keeps topping up the field for the rest of the scene, with no quota and no wave timer.
    /// </summary>
    private IEnumerator<Wait> EndlessModeRoutine(float spawnBatchSize, float spawnDelay)
    {
        var spawnTimer = 0f;
        while (true)
        {
            spawnTimer -= Clock.DeltaTime;
            if (spawnTimer <= 0 && HasRoom)
            {
                var count = (int)spawnBatchSize;
                yield return Wait.For(StartRoutine(SpawnEnemyBatchOverTime(count, isEndless: true, BatchBudget)));
                spawnTimer = spawnDelay;
            }

            // Kills go on counting while the boss limit is reached, so a boss that is already due
            // comes as soon as a place is free.
            if (_killsSinceLastBoss >= _waveManager.spawnBossEveryXKills
                && _bossTemplates.Count > 0
                && _aliveBossCount < _waveManager.maxBossCountAllowed)
            {
                // Reset before placing, so a failed attempt also waits for a full new count of
                // kills.
                _killsSinceLastBoss = 0;
                PlaceBoss();
            }

            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Places up to totalCount enemies and moves to the next frame when the time budget is spent.
    /// It stops early when the field is full or ten attempts in a row have failed.
    /// </summary>
    private IEnumerator<Wait> SpawnEnemyBatchOverTime(int totalCount, bool isEndless, float maxTimePerFrame)
    {
        var (spawned, failuresInARow) = (0, 0);
        while (spawned < totalCount)
        {
            var startedAt = Clock.RealTime;
            while (spawned < totalCount && Clock.RealTime - startedAt < maxTimePerFrame)
            {
                // Without the failure limit, an empty template list or a pool that yields nothing
                // would keep this routine busy frame after frame.
                if (!HasRoom || failuresInARow >= FailuresBeforeGivingUp)
                    yield break;
                if (!PlaceEnemy())
                {
                    failuresInARow++;
                    continue;
                }

                failuresInARow = 0;
                spawned++;
                if (!isEndless)
                    _enemiesSpawnedThisWave++;
            }

            yield return Wait.NextFrame;
        }
    }

    private bool PlaceEnemy() => EnemySpawner.SpawnEnemy(
        _enemyTemplates, _waveManager, _player!, _damageRadius, _activeEnemies, _dynamicDistance, OnEnemyKilled,
        _enemyStatManager);

    private void PlaceBoss() => EnemySpawner.SpawnBoss(
        _bossTemplates, _waveManager, _player!, _damageRadius, _activeEnemies, _dynamicDistance, _enemyStatManager,
        ref _lastBossIndex, _currentWave, OnEnemyKilled, ref _aliveBossCount);

    /// <summary>
    /// The order matters: the highest wave is recorded with the number just played, while the
    /// reward check and the survivors' new strength use the number of the wave to come.
    /// </summary>
    private void ProceedToNextWave()
    {
        SaveHighestWave();
        AdvanceBy(1);
        _rewardManager.TryUnlockRewardForWaveAndTier(_currentWave, Tier);

        // Enemies built on EnemyCombat keep the strength of the wave that placed them.
        foreach (var enemy in _activeEnemies)
        {
            enemy.Get<EnemyHealth>()?.UpdateStatsForWave(_currentWave, Tier);
            enemy.Get<EnemyDamage>()?.UpdateStatsForWave(_currentWave, Tier);
        }
    }

    // Stops at the largest number: a wave that wrapped round would turn the sphere inside out.
    private void AdvanceBy(int waves) => _currentWave = int.CreateSaturating((long)_currentWave + waves);

    private void SaveHighestWave() => HighestWaves.Raise(Tier, _currentWave);
}
