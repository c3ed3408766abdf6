using Quorvane.Game.Hud;
using Quorvane.Game.Presentation;
using Quorvane.Game.Progress;

namespace Quorvane.Game.Battle;

/// <summary>An enemy's hit points and its death, which reports the kill, pays for it and returns to the pool.</summary>
public abstract class EnemyLife(bool isBoss, AudioClip? deathSound, AudioClip? bossDeathSound) : Component
{
    private int currentHP;
    private int maxHP;
    private bool isDead;
    private SphereCollider? cachedCollider;
    private Template? templateReference;
    private Action? onDeathCallback;

    public bool IsDead => isDead;
    public int HitPoints => currentHP;

    protected bool IsBoss => isBoss;

    /// <param name="template">What the enemy was made from: the key of its pool.</param>
    public void Initialize(Template? template) => templateReference = template;

    public void SetDeathCallback(Action? callback) => onDeathCallback = callback;

    /// <summary>Brings the enemy back to life with the strength of the current wave and tier.</summary>
    public void OnReusedFromPool()
    {
        isDead = false;
        UpdateStatsForWave(WaveHandler.WaveInPlay, TierManager.TierInPlay);
        cachedCollider?.Enabled = true;
        OnRevived();
        UpdateBossBar();
    }

    /// <summary>Gives full hit points for that wave and tier. A dead enemy stays dead.</summary>
    public virtual void UpdateStatsForWave(int wave, int tier) =>
        currentHP = maxHP = EnemyRules.HitPoints(wave, tier, isBoss);

    public void TakeDamage(int amount)
    {
        if (isDead)
            return;
        currentHP = Math.Max(0, currentHP - amount);
        UpdateBossBar();
        if (currentHP <= 0)
            Die();
    }

    protected override void OnCreated() => cachedCollider = Owner.Get<SphereCollider>();

    protected virtual void OnRevived()
    {
    }

    /// <summary>Whatever is to be seen of the death.</summary>
    protected abstract void ShowDeath();

    private void UpdateBossBar()
    {
        if (isBoss)
            BossHealthUI.Live?.UpdateUI(currentHP, maxHP);
    }

    private void Die()
    {
        isDead = true;
        cachedCollider?.Enabled = false;
        PlayDeathSound();
        ShowDeath();
        onDeathCallback?.Invoke();
        PayIncome();

        if (templateReference is not null)
        {
            EnemyPoolManager.Required.ReturnEnemy(templateReference, Owner);
            return;
        }

        Warn("templateReference is null, destroying fallback.");
        Owner.Destroy();
    }

    private void PlayDeathSound()
    {
        if ((isBoss ? bossDeathSound : deathSound) is { } clip)
        {
            AudioManager.Required.PlaySound(
                clip, Owner.Position, volume: isBoss ? 2 : 1, randomizePitch: !isBoss, excludeFromActiveList: isBoss);
        }
    }

    private void PayIncome()
    {
        if (IncomeManager.Live is not { } income)
        {
            Warn("IncomeManager.Instance is null.");
            return;
        }

        var coins = Amounts.Round(income.GetScaledIncome(WaveHandler.WaveInPlay, TierManager.TierInPlay));
        if (CoinManager.Live is { } wallet)
            wallet.AddCoinFromKill(coins);
        else
            Warn("CoinManager.Instance is null.");
    }

    private void Warn(string problem) => Log.Warning($"[{GetType().Name}] {problem}");
}
