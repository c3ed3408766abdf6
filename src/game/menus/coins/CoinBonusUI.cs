/*
 * Shows the state of the IncomeManager's coin bonus and asks it for more time when the player
 * presses the advertisement button. The manager is looked up once, on the first frame; its two
 * events then drive the status texts, which both end in HandleRemainingTimeChanged. Without a
 * manager the panel still opens and closes, but its texts are left alone and the advertisement
 * button does nothing.
 */
using Quorvane.Game.Progress;

namespace Quorvane.Game.Menus;

/// <summary>Offers the timed coin bonus for an advertisement, and counts it down.</summary>
public sealed class CoinBonusUI : Component
{
    public SceneObject? overlayPanel;
    public Label? descriptionText;
    public Label? statusText;
    public Label? multiplierText;

    /// <summary>The short status that shows while the panel is closed.</summary>
    public Label? openOverlayText;

    public Button? openOverlayButton;
    public Button? closeOverlayButton;
    public Button? applyBonusButton;
    public Color activeColor = new(0.3f, 1, 0.3f);
    public Color inactiveColor = new(1, 0.5f, 0.3f);

    private IncomeManager? incomeManager;

    /// <summary>
    /// The fallback applies while no manager is held. The labels are filled only after one has been
    /// found, so they show its values.
    /// </summary>
    public float CoinBonusMultiplier => incomeManager?.coinBonusMultiplier ?? 2;
    public float AdBonusMinutesPerAd => incomeManager?.bonusDurationMinutesPerAd ?? 15;
    public float MaxBonusMinutes => incomeManager?.maxBonusDurationMinutes ?? 180;

    protected override void OnFirstFrame()
    {
        incomeManager = IncomeManager.Live;
        Linked(openOverlayButton, nameof(openOverlayButton))?.AddListener(() => overlayPanel?.SetActive(true));
        Linked(closeOverlayButton, nameof(closeOverlayButton))?.AddListener(() => overlayPanel?.SetActive(false));
        Linked(applyBonusButton, nameof(applyBonusButton))?.AddListener(OnWatchAdPressed);
        Linked(overlayPanel, nameof(overlayPanel))?.SetActive(false);
        if (incomeManager is null)
        {
            Log.Warning("CoinBonusUI: IncomeManager.Instance is null.");
            return;
        }

        incomeManager.OnBonusStateChanged += HandleBonusStateChanged;
        incomeManager.OnRemainingTimeChanged += HandleRemainingTimeChanged;
        UpdateDescriptionText();
        UpdateMultiplierText();
        // The events report changes only, so a bonus already running is drawn here.
        HandleRemainingTimeChanged(incomeManager.RemainingAdBonusTime);
    }

    protected override void OnDestroyed()
    {
        incomeManager?.OnBonusStateChanged -= HandleBonusStateChanged;
        incomeManager?.OnRemainingTimeChanged -= HandleRemainingTimeChanged;
    }

    /// <summary>
    /// Passes the link through unchanged, null included, so callers can chain with ?. and a missing
    /// link costs one warning rather than an exception.
    /// </summary>
    private static T? Linked<T>(T? link, string name) where T : class
    {
        if (link is null)
            Log.Warning($"CoinBonusUI: {name} is not assigned.");
        return link;
    }

    private void UpdateDescriptionText() => descriptionText?.Text =
        $"Watch Ad to activate {CoinBonusMultiplier}x for {AdBonusMinutesPerAd} min\n(Max {MaxBonusMinutes} min)";

    private void UpdateMultiplierText() => multiplierText?.Text = $"{CoinBonusMultiplier}x Bonus";

    private void HandleBonusStateChanged(bool isActive)
    {
        UpdateMultiplierText();
        HandleRemainingTimeChanged(incomeManager!.RemainingAdBonusTime);
    }

    /// <summary>
    /// The manager decides whether the bonus is active; the seconds only choose the wording. 3725
    /// seconds reads 01:02:05. The hours part leaves out whole days, so the format suits times
    /// under 24 hours.
    /// </summary>
    private void HandleRemainingTimeChanged(float remainingSeconds)
    {
        if (statusText is null)
            return;

        // For the one frame in which the time runs out, the bonus is still active with nothing left.
        var isActive = incomeManager!.IsCoinBonusActive;
        var countdown = remainingSeconds > 0 ? $@"{TimeSpan.FromSeconds(remainingSeconds):hh\:mm\:ss}" : "Active";
        statusText.Text = isActive ? countdown : "Bonus Inactive";
        statusText.Color = isActive ? activeColor : inactiveColor;
        openOverlayText?.Text = isActive ? countdown : "Inactive";
        openOverlayText?.Color = statusText.Color;
        // The panel can be opened while the bonus is off or still counting down, but not while it
        // is active with no time left.
        openOverlayButton?.Interactable = !isActive || remainingSeconds > 0;
    }

    private void OnWatchAdPressed()
    {
        if (incomeManager is null)
            return;
        // Disabled before the request so that a second press can't start another one meanwhile.
        // Both outcomes, reward granted or advertisement gone, enable it again.
        applyBonusButton!.Interactable = false;
        incomeManager.TryApplyAdBonus(onRewardGranted: Release, onAdGone: Release);

        void Release() => applyBonusButton.Interactable = true;
    }
}
