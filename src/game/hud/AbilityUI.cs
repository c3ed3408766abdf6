/*
 * Connects one ability's manager to a button, a label and a fill image. OnFirstFrame picks the
 * manager by ability type and subscribes to its two events: state changes run UpdateUI, timer
 * ticks run UpdateFill. A click only calls Activate, and the display follows when the manager
 * raises its events.
 */
using Quorvane.Game.Abilities;

namespace Quorvane.Game.Hud;

/// <summary>One ability's button. Its label gives the length of a phase; only the fill counts it down.</summary>
public sealed class AbilityUI(AbilityType abilityType) : Component
{
    public Button? activateButton;
    public Label? statusText;
    public Image? fillImage;
    public Color lockedColor = Color.Grey;
    public Color readyColor = new(0, 1, 0);
    public Color activeColor = new(1, 0.77f, 0.298f);
    public Color cooldownColor = new(1, 0, 0);

    private IAbilityManager? manager;

    protected override void OnFirstFrame()
    {
        manager = ResolveManager();
        if (manager is null)
        {
            Log.Error($"AbilityUI: Could not resolve manager for ability type {abilityType}");
            Enabled = false;
            return;
        }

        activateButton?.AddListener(OnActivateClicked);
        manager.OnStateChanged += UpdateUI;
        manager.OnTimerUpdated += UpdateFill;
        // The events report only later changes, so the present state has to be drawn once by hand.
        UpdateUI();
        UpdateFill();
    }

    /// <summary>
    /// Unsubscribes because the manager would otherwise go on calling a destroyed button. The
    /// manager is null if none was resolved.
    /// </summary>
    protected override void OnDestroyed()
    {
        manager?.OnStateChanged -= UpdateUI;
        manager?.OnTimerUpdated -= UpdateFill;
    }

    /// <summary>
    /// Rounds up, so 2.1 seconds shows as 3 and 0 appears only when no time is left.
    /// </summary>
    private static string WholeSeconds(float time) => $"{(int)MathF.Ceiling(time)}";

    private IAbilityManager? ResolveManager() => abilityType switch
    {
        AbilityType.Freeze => FreezeAbilityManager.Instance,
        AbilityType.SuperSpeed => SuperSpeedAbilityManager.Instance,
        AbilityType.IncomeBoost => IncomeBoostAbilityManager.Instance,
        AbilityType.RadiusBoost => RadiusBoostAbilityManager.Instance,
        AbilityType.ShockwavePulse => ShockwavePulseAbilityManager.Instance,
        AbilityType.RhythmicShockwave => RhythmicShockwaveAbilityManager.Instance,
        _ => null,
    };

    private void OnActivateClicked() => manager?.Activate();

    /// <summary>
    /// The first matching case wins: a locked ability shows as locked whatever its timers say, and
    /// a running effect hides a cooldown. Only the last case makes the button clickable. If one of
    /// the three widgets is missing, none is updated.
    /// </summary>
    private void UpdateUI()
    {
        if (manager is null || fillImage is null || statusText is null || activateButton is null)
            return;
        (statusText.Text, statusText.Color, activateButton.Interactable) = manager switch
        {
            { IsUnlocked: false } => ("Locked", lockedColor, false),
            { IsActive: true } => (WholeSeconds(manager.RemainingEffectTime), activeColor, false),
            { IsOnCooldown: true } => (WholeSeconds(manager.RemainingCooldownTime), cooldownColor, false),
            _ => ("Ready!", readyColor, true),
        };
        fillImage.Color = statusText.Color;
    }

    /// <summary>
    /// The share of the phase still to run: 3 seconds left of 12 fill a quarter. A locked or ready
    /// ability shows an empty fill. It needs only the image, so it works without the label or
    /// button.
    /// </summary>
    private void UpdateFill() => fillImage?.FillAmount = manager switch
    {
        { IsUnlocked: true, IsActive: true } => manager.RemainingEffectTime / manager.Duration,
        { IsUnlocked: true, IsOnCooldown: true } => manager.RemainingCooldownTime / manager.Cooldown,
        _ => 0,
    };
}
