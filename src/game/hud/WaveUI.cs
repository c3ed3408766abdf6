/*
 * Feeds the battle labels in two ways. Events from WaveHandler, IncomeManager and
 * IncomeBoostAbilityManager redraw the wave number and enemy figures, while two routines poll the
 * wave timer and the kill count. A wave change also raises the banner, which a third routine hides
 * again. OnFirstFrame subscribes and starts the polling, and does neither without a WaveHandler;
 * OnDestroyed undoes both. The polling loops also end by themselves once the handler is no longer
 * alive.
 */
using Quorvane.Game.Abilities;
using Quorvane.Game.Battle;
using Quorvane.Game.Presentation;
using Quorvane.Game.Progress;
using Scripts.Utils;

namespace Quorvane.Game.Hud;

/// <summary>The figures at the top of the battle, and the banner that follows each wave.</summary>
public sealed class WaveUI : Component
{
    private const float RefreshInterval = 0.5f;

    // In endless mode the count soon changes too fast to read.
    private const int ManyKills = 1000;
    private const float ManyKillsInterval = 2;

    public Label? waveText;
    public Label? waveTimeRemainingText;
    public Label? enemyHealthText;
    public Label? enemyDamageText;
    public Label? enemyIncomeText;
    public Label? enemiesKilledText;
    public SceneObject? waveCompleteBanner;
    public Label? waveCompleteText;
    public float bannerDisplayDuration = 2;
    public AudioClip? waveStartSound;

    private WaveHandler? waveHandler;
    private IncomeManager? incomeManager;
    private Routine? timeUpdater;
    private Routine? killsUpdater;
    private Routine? bannerHider;

    protected override void OnFirstFrame()
    {
        waveHandler = WaveHandler.Live;
        if (waveHandler is null)
        {
            Log.Error("WaveHandler instance not found!");
            return;
        }

        incomeManager = IncomeManager.Live;
        incomeManager?.OnBonusStateChanged += OnBonusStateChanged;
        waveHandler.OnWaveChanged += UpdateWaveText;
        IncomeBoostAbilityManager.Live?.OnStateChanged += OnIncomeBoostChanged;
        UpdateWaveText(waveHandler.CurrentWave);

        // Endless mode hides the wave, timer, health and damage labels; income and kills stay
        // visible in both modes.
        var hasWaves = !TierManager.IsEndlessInPlay;
        foreach (var label in (Label?[])[waveText, waveTimeRemainingText, enemyHealthText, enemyDamageText])
            label?.Owner.SetActive(hasWaves);
        enemyIncomeText?.Owner.SetActive(true);
        enemiesKilledText?.Owner.SetActive(true);
        // Has to follow the first UpdateWaveText, which turns the banner on when the battle starts
        // beyond wave 1.
        waveCompleteBanner?.SetActive(false);

        if (hasWaves && waveTimeRemainingText is not null)
            timeUpdater = StartRoutine(UpdateWaveTimer(waveTimeRemainingText));
        killsUpdater = StartRoutine(UpdateEnemiesKilledRoutine());
    }

    protected override void OnDestroyed()
    {
        waveHandler?.OnWaveChanged -= UpdateWaveText;
        incomeManager?.OnBonusStateChanged -= OnBonusStateChanged;
        IncomeBoostAbilityManager.Live?.OnStateChanged -= OnIncomeBoostChanged;
        timeUpdater?.Stop();
        killsUpdater?.Stop();
        bannerHider?.Stop();
    }

    /// <summary>
    /// Fits the event's signature only. The flag is dropped because the income is read afresh from
    /// the manager.
    /// </summary>
    private void OnBonusStateChanged(bool isActive) => OnIncomeBoostChanged();

    private void OnIncomeBoostChanged()
    {
        if (waveHandler.IsAlive())
            UpdateEnemyStats(waveHandler.CurrentWave);
    }

    private void UpdateWaveText(int currentWave)
    {
        waveText?.Text = $"Wave: {currentWave}";
        UpdateEnemyStats(currentWave);
        ShowWaveBanner(currentWave);
    }

    /// <summary>
    /// Computes the figures for a normal enemy, not a boss, at the given wave and the tier in play.
    /// If either manager is missing, the labels keep their last text.
    /// </summary>
    private void UpdateEnemyStats(int wave)
    {
        if (EnemyStatManager.Live is null || IncomeManager.Live is not { } income)
        {
            Log.Warning("EnemyStatManager or IncomeManager instance is missing!");
            return;
        }

        var tier = TierManager.TierInPlay;
        enemyHealthText?.Text = "E.HP: " + FormatNumbers.Format(EnemyRules.HitPoints(wave, tier, isBoss: false));
        enemyDamageText?.Text = "E.DMG: " + FormatNumbers.Format(EnemyRules.ContactDamage(wave, tier, isBoss: false));
        enemyIncomeText?.Text = "$/K: " + FormatNumbers.Format(Amounts.Round(income.GetScaledIncome(wave, tier)));
    }

    /// <summary>
    /// Receives the wave that has just begun and names the one before it: 5 gives "Wave 4
    /// Complete!". Wave 1 has no predecessor, so it shows nothing and plays no sound.
    /// </summary>
    private void ShowWaveBanner(int wave)
    {
        if (waveCompleteBanner is null || waveCompleteText is null || wave == 1)
            return;
        waveCompleteText.Text = $"Wave {wave - 1} Complete!";
        waveCompleteBanner.SetActive(true);
        // A hider left from the previous banner would cut this one short. At 2 seconds' display,
        // banners raised at 0 and 1.5 would both vanish at 2 instead of the second lasting until
        // 3.5.
        bannerHider?.Stop();
        bannerHider = StartRoutine(HideBannerAfterDelay());
        AudioManager.Live?.PlaySound(waveStartSound, Owner.Position, excludeFromActiveList: true);
    }

    private IEnumerator<Wait> HideBannerAfterDelay()
    {
        yield return Wait.Seconds(bannerDisplayDuration);
        waveCompleteBanner?.SetActive(false);
    }

    private IEnumerator<Wait> UpdateWaveTimer(Label label)
    {
        while (waveHandler.IsAlive())
        {
            // Rounds up, so 0.2 seconds left still reads 1s and 0s appears only when the time is
            // used up. A negative timer counts as 0.
            var secondsLeft = (int)MathF.Ceiling(MathF.Max(0, waveHandler._waveTimer));
            label.Text = WaveHandler.IsBossWave(waveHandler.CurrentWave) ? "BOSS" : $"Time: {secondsLeft}s";
            yield return Wait.Seconds(RefreshInterval);
        }
    }

    private IEnumerator<Wait> UpdateEnemiesKilledRoutine()
    {
        while (waveHandler.IsAlive())
        {
            // Judged anew on each pass, so the interval grows from 0.5 to 2 seconds once an
            // endless run reaches 1000 kills.
            var isBusy = TierManager.IsEndlessInPlay && waveHandler.TotalEnemiesKilled >= ManyKills;
            UpdateEnemiesKilled();
            yield return Wait.Seconds(isBusy ? ManyKillsInterval : RefreshInterval);
        }
    }

    private void UpdateEnemiesKilled() =>
        enemiesKilledText?.Text = "Kills: " + FormatNumbers.Format(waveHandler?.TotalEnemiesKilled ?? 0);
}
