/*
 * Keeps a slider and label in step with a PlayerHealth component through its OnHealthChanged
 * event. OnCreated finds the component and switches this one off if a needed link is missing;
 * enabling subscribes and disabling unsubscribes.
 */
using Quorvane.Game.Battle;

namespace Quorvane.Game.Hud;

/// <summary>The player's health bar.</summary>
/// <param name="playerHealth">The one on the bar's own object, unless another is given.</param>
public sealed class PlayerHealthUI(PlayerHealth? playerHealth, Slider? healthSlider, Label? healthText) : Component
{
    protected override void OnCreated()
    {
        playerHealth ??= Owner.Get<PlayerHealth>();
        if (playerHealth is null)
            Log.Error("PlayerHealthUI: No PlayerHealth component found or assigned!");
        else if (healthSlider is null)
            Log.Error("PlayerHealthUI: Health Slider is not assigned!");
        else
            return;
        Enabled = false;
    }

    protected override void OnEnabled()
    {
        playerHealth!.OnHealthChanged += UpdateHealthUI;
        // Changes made while this was disabled were not heard, so the current values are read on
        // each enabling.
        UpdateHealthUI(playerHealth.GetHealth(), playerHealth.GetMaxHealth());
    }

    protected override void OnFirstFrame() => healthSlider!.Interactable = false;

    protected override void OnDisabled() => playerHealth?.OnHealthChanged -= UpdateHealthUI;

    /// <summary>
    /// With a maximum of 0, TryShow returns false: bar and label keep their old values and nothing
    /// is logged.
    /// </summary>
    private void UpdateHealthUI(int current, int max)
    {
        if (HealthBar.TryShow(healthSlider!, healthText, current, max))
            Log.Info($"[PlayerHealthUI] Health updated: {current} / {max}");
    }
}
