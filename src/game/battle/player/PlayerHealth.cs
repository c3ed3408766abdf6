using Quorvane.Game.Ads;
using Quorvane.Game.Hud;
using Quorvane.Game.Progress;

namespace Quorvane.Game.Battle;

/// <summary>The player's hit points. The first time they run out, the run is over.</summary>
public sealed class PlayerHealth : Component
{
    /// <summary>Used only where there are no upgrades.</summary>
    public int defaultMaxHealth = 100;

    private int maxHealth;
    private int currentHealth;
    private UpgradeManager? upgradeManager;
    private bool hasDied;

    /// <summary>Raised with the current and the maximum hit points.</summary>
    public event Action<int, int>? OnHealthChanged;

    public int GetHealth() => currentHealth;

    public int GetMaxHealth() => maxHealth;

    public void TakeDamage(int amount)
    {
        currentHealth = Math.Max(0, currentHealth - amount);
        NotifyHealthChanged();
        if (currentHealth <= 0)
            Die();
    }

    public void Heal(int amount)
    {
        currentHealth = (int)Math.Min((long)currentHealth + amount, maxHealth);
        NotifyHealthChanged();
    }

    public void SetHealth(int newHealth)
    {
        currentHealth = Math.Max(0, Math.Min(newHealth, maxHealth));
        NotifyHealthChanged();
    }

    protected override void OnCreated()
    {
        upgradeManager = UpgradeManager.Live;
        maxHealth = upgradeManager is null
            ? defaultMaxHealth
            : Amounts.Round(upgradeManager.GetValue(UpgradeNames.PlayerHealth));
        currentHealth = maxHealth;
        NotifyHealthChanged();
    }

    private static void ShowAd()
    {
        if (AdInterstitialRewardedManager.Live is { } slot && slot.IsAdReady())
            slot.ShowRewardedInterstitialAd(static _ => Log.Info("Showed Player death ad"));
    }

    private void NotifyHealthChanged() => OnHealthChanged.Raise(currentHealth, maxHealth);

    private void Die()
    {
        if (hasDied)
            return;
        hasDied = true;
        Log.Info("Player Died!");
        var overlay = World.Scenes.FindByName(GameMenuOverlayUI.ObjectName)?.Get<GameMenuOverlayUI>();
        overlay?.ShowOverlay(GameMenuOverlayUI.MenuMode.GameOver);
        ShowAd();
    }
}
