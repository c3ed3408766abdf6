/*
 * Holds the waves' tuning and three saved numbers: the wave skipper's level, the chosen count of
 * waves to skip and the continue point. The first two are loaded on publishing, the continue point
 * only in the first frame, so ContinueFromWave reads 0 until then. Changes to the level or the
 * count are stored and flushed before their event goes out. The level, through
 * waveSkipperRewardData, limits how far the count can be raised.
 */
namespace Quorvane.Game.Progress;

/// <summary>What outlives a run: the waves' tuning, the wave skipper and the continue point.</summary>
/// <param name="continueGameOverlayUI">Shown once per process if a continue point is stored.</param>
public sealed class WaveManager(SceneObject? continueGameOverlayUI = null) : PersistentManager<WaveManager>
{
    public const string ContinueFromWaveKey = GamePrefKeys.WaveSkippers.ContinueFromWave;
    private const string LevelKey = GamePrefKeys.WaveSkippers.Level;
    private const string LastSkippedWavesKey = GamePrefKeys.WaveSkippers.LastSkippedWaves;

    public float baseWaveDuration = 5;
    public float tierDurationMultiplier = 0.5f;
    public float spawnDelay = 0.05f;
    public int spawnBatchSize = 50;
    public int maxConcurrentEnemies = 500;
    public int maxConcurrentEnemiesEndless = 2000;
    public int spawnBossEveryXKills = 1000;
    public int maxBossCountAllowed = 3;

    public float spawnRadius = 80;
    public float radiusInfluenceMultiplier = 5;
    public float arcHalfAngle = 180;

    // Held for the designers; nothing reads these two.
    public float dynamicDistanceIncrement;
    public float overlapRadius = 0.2f;

    public RewardData? waveSkipperRewardData;
    /// <summary>
    /// The price of skipping one wave in tier 1.
    /// </summary>
    public float baseSkipCost = 10000;
    /// <summary>
    /// The base of the power, not its exponent: each further wave multiplies the price by this.
    /// </summary>
    public float skipCostPower = 1.3f;

    private int wavesToSkip;
    private int currentLevel;
    private int continueFromWave;

    public event Action<int>? OnLevelUnlocked;
    public event Action<int>? OnWavesToSkipChanged;

    /// <summary>The wave skipper's level; 0 is locked.</summary>
    public int CurrentLevel => currentLevel;

    public bool IsWaveSkipUnlocked => currentLevel > 0;
    public int WavesToSkip => wavesToSkip;

    /// <summary>The wave at which the next run resumes, or 0.</summary>
    public int ContinueFromWave => continueFromWave;

    public float GetMaxWavesCanSkip
    {
        get
        {
            if (!IsWaveSkipUnlocked || waveSkipperRewardData is null)
                return 0;
            // A level that the reward data does not list allows 1 wave.
            var limit = waveSkipperRewardData.GetStatsForLevel(currentLevel)?.effectValue ?? 1;
            // Level 1 allows at least 2 waves, even where its data says 1 or is missing; higher
            // levels take their value as it is.
            if (currentLevel == 1)
                limit = MathF.Max(limit, 2);
            Log.Info($"[WaveStatManager] GetMaxWavesCanSkip: {limit}");
            return limit;
        }
    }

    /// <summary>
    /// With the default tuning, tier 1 gives 5.5 and tier 10 gives 10.
    /// </summary>
    public float GetWaveDuration(int tier) => baseWaveDuration + tierDurationMultiplier * tier;

    /// <summary>
    /// Prices the whole skip, not its last wave. With the default tuning in tier 1, one wave costs
    /// 10000, two about 13000 and three about 16900; tier 2 doubles each.
    /// </summary>
    public float GetSkipCost(int skippedWaves, int currentTier) =>
        skippedWaves <= 0 ? 0 : (float)(Math.Pow(skipCostPower, skippedWaves - 1) * baseSkipCost * currentTier);

    /// <summary>Raises the wave skipper's level; it never falls.</summary>
    public void UnlockLevel(int level)
    {
        // Granting the same or a lower level again neither saves nor raises the event.
        if (currentLevel >= level)
            return;
        currentLevel = level;
        Save(LevelKey, level);
        OnLevelUnlocked.Raise(level);
    }

    public void IncreaseWavesToSkip()
    {
        // With a limit of 5, a count of 4 may still rise and 5 may not. The check has to be here,
        // as SetWavesToSkip stores whatever it is given.
        if (!IsWaveSkipUnlocked)
            Log.Warning("Wave skipping is not unlocked.");
        else if (GetMaxWavesCanSkip <= wavesToSkip)
            Log.Warning("Cannot increase waves to skip beyond maximum allowed skips.");
        else
            SetWavesToSkip(wavesToSkip + 1);
    }

    public void DecreaseWavesToSkip()
    {
        if (wavesToSkip <= 0)
            Log.Warning("Cannot decrease waves to skip below 0.");
        else
            SetWavesToSkip(wavesToSkip - 1);
    }

    public void ResetWavesToSkip() => SetWavesToSkip(0);

    /// <summary>Makes this the continue point, unless it is the first wave.</summary>
    public void SaveCurrentWave(int wave)
    {
        // An earlier continue point stays: one at wave 40 survives a call with 1, and goes only
        // through DeleteSavedWave.
        if (wave < 2)
            return;
        continueFromWave = wave;
        Save(ContinueFromWaveKey, wave);
    }

    public void DeleteSavedWave()
    {
        // Cleared before the key is checked, so the field is 0 even when nothing was stored.
        continueFromWave = 0;
        if (!Preferences.HasKey(ContinueFromWaveKey))
            return;
        Preferences.DeleteKey(ContinueFromWaveKey);
        Preferences.Flush();
    }

    protected override void OnPublished()
    {
        LoadSavedLevel();
        LoadLastWavesToSkip();
    }

    protected override void OnFirstFrame() => LoadContinueFromWave();

    private void LoadSavedLevel() => currentLevel = Preferences.GetInt(LevelKey);

    private void LoadLastWavesToSkip()
    {
        wavesToSkip = Preferences.GetInt(LastSkippedWavesKey);
        // Tells listeners that subscribed before the load; later ones have to read WavesToSkip
        // themselves.
        OnWavesToSkipChanged.Raise(wavesToSkip);
    }

    private void LoadContinueFromWave()
    {
        continueFromWave = Preferences.GetInt(ContinueFromWaveKey);
        if (continueFromWave > 0)
            continueGameOverlayUI?.SetActive(true);
    }

    private void SetWavesToSkip(int count)
    {
        wavesToSkip = count;
        Save(LastSkippedWavesKey, count);
        OnWavesToSkipChanged.Raise(count);
    }

    /// <summary>
    /// Flushes at every call, so each single change reaches the store without waiting for another.
    /// </summary>
    private void Save(string key, int value)
    {
        Preferences.SetInt(key, value);
        Preferences.Flush();
    }
}
