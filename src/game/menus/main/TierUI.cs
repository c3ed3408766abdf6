/*
 * Shows the tier held by TierManager and lets the buttons change it. A press goes to the manager,
 * and the display is redrawn when OnTierChanged comes back.
 */
using Quorvane.Game.Progress;

namespace Quorvane.Game.Menus;

/// <summary>The tier selector. Its increase button is the only gate to a higher tier.</summary>
public sealed class TierUI : Component
{
    public Button? increaseButton;
    public Button? decreaseButton;
    public Label? tierText;
    public Label? highestWaveText;
    public Label? coinBonusText;

    /// <summary>Only for show: the income has a factor of its own.</summary>
    public float coinTierBonusMultiplier = 1;

    protected override void OnFirstFrame()
    {
        if (TierManager.Live is not { } tiers)
        {
            Log.Error("[TierUI] TierManager.Instance is null! Make sure it's in the scene before this UI.");
            return;
        }

        increaseButton?.AddListener(static () => TierManager.Required.IncreaseTier());
        decreaseButton?.AddListener(static () => TierManager.Required.DecreaseTier());
        tiers.OnTierChanged += UpdateTierDisplay;
        UpdateTierDisplay(tiers.CurrentTier);
    }

    protected override void OnDestroyed() => TierManager.Live?.OnTierChanged -= UpdateTierDisplay;

    private void UpdateTierDisplay(int tier)
    {
        var tiers = TierManager.Required;
        var endless = tiers.IsEndlessModeActive;
        tierText?.Text = endless ? "Endless Mode" : $"Tier: {tier}";
        tierText?.FontSize = endless ? 26 : 28;
        highestWaveText?.Text = endless ? "∞" : $"Highest Wave: {HighestWaves.Of(tier)}";
        highestWaveText?.FontSize = endless ? 28 : 18;
        // Endless mode counts as the highest tier. With a multiplier of 1, tier 3 shows x3.00.
        coinBonusText?.Text = $"x{coinTierBonusMultiplier * (endless ? tiers.MaxTier : tier):F2}";

        // Tier 1 has nothing below it, but in endless mode the button stays enabled whatever the
        // tier.
        decreaseButton?.Interactable = tier >= 2 || endless;
        // Below the top tier this depends on the next tier being unlocked; at the top, on endless
        // mode being unlocked. In endless mode there is nowhere higher to go.
        increaseButton?.Interactable =
            !endless && (tier < tiers.MaxTier ? tiers.IsNextTierUnlocked() : tiers.IsEndlessModeUnlocked);
    }
}
