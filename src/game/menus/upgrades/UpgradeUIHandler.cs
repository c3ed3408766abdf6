/*
 * Shows one upgrade's state and turns clicks into calls on UpgradeManager. Paid and free levels
 * both go through Raise, but only a paid gain or a successful reset goes on to ReopenOffers.
 * UpdateUI redraws the card from the managers and the stored locks, so it runs after each change
 * here and whenever the coin balance changes. The advertisement path runs through Watch, whose
 * Reward callback grants the levels and sets the lock.
 */
using Quorvane.Game.Ads;
using Quorvane.Game.Progress;
using Scripts.Utils;

namespace Quorvane.Game.Menus;

/// <summary>
/// One upgrade's card: buy with coins, reset for a refund, or take free levels for an advertisement. Each of the two
/// offers is then locked until a level is bought or the upgrade is reset.
/// </summary>
public sealed class UpgradeUIHandler : Component
{
    public UpgradeData? upgradeData;
    public Label? levelText;
    public Label? costText;
    public Label? valueText;

    /// <summary>Goes before the value.</summary>
    public string helperText = "";

    public Button? upgradeButton;
    public Button? resetButton;

    /// <summary>What stands round the price, and has no place beside "Maxed".</summary>
    public SceneObject[] priceTrimmings = [];

    public Button? shortAdButton;
    public Label? shortAdLabel;
    public Label? shortAdPlus;
    public int shortAdLevels = 1;

    public Button? longAdButton;
    public Label? longAdLabel;
    public Label? longAdPlus;
    public int longAdLevels = 3;

    /// <summary>
    /// Stored in Preferences under a key made from the upgrade's name, so cards with the same name
    /// share the lock. The setter does not flush; callers do that once their changes are complete.
    /// </summary>
    public bool IsShortAdLocked
    {
        get => Preferences.GetFlag(GamePrefKeys.Upgrades.GetShortAdLockKey(Name));
        set => Preferences.SetFlag(GamePrefKeys.Upgrades.GetShortAdLockKey(Name), value);
    }

    public bool IsLongAdLocked
    {
        get => Preferences.GetFlag(GamePrefKeys.Upgrades.GetLongAdLockKey(Name));
        set => Preferences.SetFlag(GamePrefKeys.Upgrades.GetLongAdLockKey(Name), value);
    }

    /// <summary>
    /// Needs upgradeData to be set. UpdateUI and OnFirstFrame check for that before they read it or
    /// add listeners that do.
    /// </summary>
    private string Name => upgradeData!.upgradeName;

    public void UpdateUI()
    {
        if (upgradeButton is null || levelText is null || valueText is null || costText is null)
            return;
        if (upgradeData is null || UpgradeManager.Live is not { } upgrades)
            return;

        var level = upgrades.GetLevel(Name);
        var isMaxed = upgrades.IsMaxed(Name);
        // One price for the whole batch: at level 12 in the 5-level mode this asks for the cost of
        // 5 levels starting from 12.
        var total = upgradeData.GetCostForLevels(level, upgrades.levelsToUpgrade);
        levelText.Text = $"Lv. {level}";
        valueText.Text = helperText + FormatNumbers.Format(upgrades.GetValue(Name));
        costText.Text = isMaxed ? "Maxed" : FormatNumbers.Format(total);
        // The balance must cover the full batch, not just the first level. With no live
        // CoinManager the balance counts as 0.
        upgradeButton.Interactable = !isMaxed && (CoinManager.Live?.GetCoins() ?? 0) >= total;
        foreach (var trimming in priceTrimmings)
            trimming.SetActive(!isMaxed);

        ShowOffer(shortAdButton, shortAdLabel, shortAdPlus, "Fast Ad", shortAdLevels, IsShortAdLocked, isMaxed);
        ShowOffer(longAdButton, longAdLabel, longAdPlus, "Long Ad", longAdLevels, IsLongAdLocked, isMaxed);
    }

    public void AttemptUpgrade()
    {
        // Raise may stop early, so a gain of 4 out of 10 still counts as a purchase and reopens
        // the offers, while a gain of 0 leaves the locks alone.
        var gained = Raise(UpgradeManager.Required.levelsToUpgrade, free: false);
        if (gained > 0)
            ReopenOffers();
        UpdateUI();
    }

    public void UpgradeWithShortAd()
    {
        // The lock is tested before the advertisement slot, so a locked offer never asks whether
        // an advertisement is ready.
        if (IsShortAdLocked)
            Log.Info("Short ad is locked until you manually upgrade.");
        else if (AdInterstitialRewardedManager.Live is not { } slot)
            Log.Warning("UpgradeUIHandler: AdInterstitialRewardedManager.Instance is null.");
        else if (slot.IsAdReady())
            Watch(slot.ShowRewardedInterstitialAd, shortAdButton, shortAdLevels, () => IsShortAdLocked = true);
        else
            AdNotices.ExplainAbsence();
    }

    public void UpgradeWithLongAd()
    {
        if (IsLongAdLocked)
            Log.Info("Long ad is locked until you manually upgrade.");
        else if (AdRewardedManager.Live is not { } slot)
            Log.Warning("UpgradeUIHandler: AdRewardedManager.Instance is null.");
        else if (slot.IsAdReady())
            Watch(slot.ShowRewardedAd, longAdButton, longAdLevels, () => IsLongAdLocked = true);
        else
            AdNotices.ExplainAbsence();
    }

    public void ResetUpgrade()
    {
        // A refused reset leaves both the locks and the display untouched.
        if (!UpgradeManager.Required.ResetUpgrade(Name))
            return;
        ReopenOffers();
        UpdateUI();
    }

    protected override void OnFirstFrame()
    {
        if (upgradeData is null)
        {
            Log.Error("UpgradeData is not assigned!");
            return;
        }

        if (UpgradeManager.Live is null)
        {
            Log.Warning("UpgradeUIHandler: UpgradeManager.Instance is null.");
            return;
        }

        upgradeButton?.AddListener(AttemptUpgrade);
        shortAdButton?.AddListener(UpgradeWithShortAd);
        longAdButton?.AddListener(UpgradeWithLongAd);
        resetButton?.AddListener(ResetUpgrade);
        UpdateUI();
        // Coins can change outside this card, for example when another card spends them, and that
        // alters whether this one is affordable.
        CoinManager.Live?.OnCoinsChanged += OnCoinsChangedHandler;
    }

    /// <summary>
    /// Without this the event would go on holding the destroyed card and calling it. Removing a
    /// handler that was never added does nothing, so the early returns in OnFirstFrame need no
    /// special case.
    /// </summary>
    protected override void OnDestroyed() => CoinManager.Live?.OnCoinsChanged -= OnCoinsChangedHandler;

    private static void ShowOffer(
        Button? button, Label? label, Label? plus, string caption, int levels, bool isLocked, bool isMaxed)
    {
        if (button is null)
            return;
        // At the cap the whole offer disappears; below it a locked offer stays visible but
        // unusable, with the caption saying how to open it and the "+3 Lvl" text hidden.
        button.Owner.SetActive(!isMaxed);
        button.Interactable = !isLocked;
        label?.Text = isLocked ? "Upgrade to Unlock" : caption;
        plus?.Text = $"+{levels} Lvl";
        plus?.Owner.SetActive(!isLocked);
    }

    private void OnCoinsChangedHandler(long coins) => UpdateUI();

    private void Watch(Action<Action<AdReward>, Action> show, Button? button, int levels, Action lockOffer)
    {
        // Blocks a second click while the advertisement is being shown.
        button?.Interactable = false;

        // The refresh when the advertisement has gone brings the button back if it was closed early.
        show(Reward, UpdateUI);

        void Reward(AdReward reward)
        {
            UpgradeMultipleLevels(levels);
            // Locks after the levels are granted, and only for a reward, so closing early keeps
            // the offer open. The flush then saves the lock, and the last UpdateUI is needed
            // because the one inside UpgradeMultipleLevels ran before the lock was set.
            lockOffer();
            Preferences.Flush();
            UpdateUI();
        }
    }

    private void UpgradeMultipleLevels(int levelsToAdd)
    {
        // Calls Raise directly instead of AttemptUpgrade, since free levels must not reopen the
        // offers.
        Raise(levelsToAdd, free: true);
        UpdateUI();
    }

    /// <returns>The levels gained before the cap or the wallet said no.</returns>
    private int Raise(int levels, bool free)
    {
        // Buys one level at a time, so levels already gained are kept when a later one is refused:
        // if the fifth of 10 fails, the result is 4.
        for (var gained = 0; gained < levels; gained++)
        {
            if (!UpgradeManager.Required.TryUpgrade(Name, free))
                return gained;
        }

        return levels;
    }

    private void ReopenOffers()
    {
        // The chained assignment runs both setters, and a single flush covers the two writes.
        IsShortAdLocked = IsLongAdLocked = false;
        Preferences.Flush();
    }
}
