/*
 * Lets the player set the WaveManager's number of waves to skip, and shows what it costs. The
 * manager holds the number: the buttons ask it for a change, and OnWavesToSkipChanged brings the
 * new value to UpdateUI. The button that opens the panel follows a separate path, refreshed when a
 * level is unlocked or endless mode changes.
 */
using Quorvane.Game.Progress;

namespace Quorvane.Game.Menus;

/// <summary>The panel on which the player chooses how many waves the next run skips, and sees the price.</summary>
public sealed class WaveSkipperUI : Component
{
    public required Button openOverlayButton;
    public required Button closeOverlayButton;
    public required Button increaseButton;
    public required Button decreaseButton;
    public required SceneObject overlayPanel;
    public required Label wavesToSkipText;
    public required Label descriptionText;

    /// <summary>
    /// Kept in fields because -= removes only an equal delegate; a new lambda written in
    /// OnDestroyed would not match, and the managers would go on holding this component.
    /// </summary>
    private Action<int>? onLevelUnlockedListener;
    private Action<bool>? onEndlessModeChangedListener;

    public void SetOverlayVisible(bool visible)
    {
        overlayPanel.SetActive(visible);

        // The price follows the tier, which may have changed while the panel was closed.
        if (visible && WaveManager.Live is { } waves)
            UpdateUI(waves.WavesToSkip);
    }

    protected override void OnFirstFrame()
    {
        openOverlayButton.AddListener(() => SetOverlayVisible(true));
        closeOverlayButton.AddListener(() => SetOverlayVisible(false));
        increaseButton.AddListener(OnIncreaseClicked);
        decreaseButton.AddListener(OnDecreaseClicked);
        onLevelUnlockedListener = _ => RefreshOpenButtonState();
        onEndlessModeChangedListener = _ => RefreshOpenButtonState();

        if (WaveManager.Live is { } waves)
        {
            waves.OnWavesToSkipChanged += UpdateUI;
            waves.OnLevelUnlocked += onLevelUnlockedListener;
            UpdateUI(waves.WavesToSkip);
        }
        else
        {
            Log.Warning("WaveManager instance not found!");
        }

        TierManager.Live?.OnEndlessModeActiveChanged += onEndlessModeChangedListener;
        RefreshOpenButtonState();
        // Hiding skips the price refresh, so this is fine even without a WaveManager.
        SetOverlayVisible(false);
    }

    protected override void OnDestroyed()
    {
        WaveManager.Live?.OnWavesToSkipChanged -= UpdateUI;
        WaveManager.Live?.OnLevelUnlocked -= onLevelUnlockedListener;
        TierManager.Live?.OnEndlessModeActiveChanged -= onEndlessModeChangedListener;
    }

    private static void OnIncreaseClicked() => WaveManager.Live?.IncreaseWavesToSkip();

    private static void OnDecreaseClicked() => WaveManager.Live?.DecreaseWavesToSkip();

    /// <summary>
    /// Needs a live WaveManager, which its callers ensure: they have either just found one or are
    /// its own event. With 3 waves at a cost of 1500, the text reads "Skip 3 waves for" and then
    /// the price with a thousands separator.
    /// </summary>
    private void UpdateUI(int wavesToSkip)
    {
        var waves = WaveManager.Required;
        var cost = waves.GetSkipCost(wavesToSkip, TierManager.TierInPlay);
        wavesToSkipText.Text = $"{wavesToSkip}";
        descriptionText.Text = wavesToSkip <= 0
            ? "No waves will be skipped."
            : $"Skip {wavesToSkip} wave{(wavesToSkip == 1 ? "" : "s")} for\n{cost:N0} $";
        // Stops the count at both ends: with a maximum of 5, increase goes off at 5 and decrease
        // at 0.
        increaseButton.Interactable = waves.GetMaxWavesCanSkip > wavesToSkip;
        decreaseButton.Interactable = wavesToSkip > 0;
    }

    /// <summary>
    /// The pattern also fails on a missing WaveManager, so the button is then disabled, as it is in
    /// endless mode.
    /// </summary>
    private void RefreshOpenButtonState() =>
        openOverlayButton.Interactable =
            WaveManager.Live is { IsWaveSkipUnlocked: true } && !TierManager.IsEndlessInPlay;
}
