/*
 * Shows the speed held by GameSpeedManager and passes button presses on to it. The buttons never
 * touch the label: it changes only through OnSpeedChanged.
 */
using Quorvane.Game.Progress;

namespace Quorvane.Game.Hud;

/// <summary>The two buttons and the label of the game speed.</summary>
public sealed class GameSpeedUI : Component
{
    public Button? increaseButton;
    public Button? decreaseButton;
    public Label? speedText;

    protected override void OnFirstFrame()
    {
        if (GameSpeedManager.Live is not { } speed)
            return;
        increaseButton?.AddListener(static () => GameSpeedManager.Live?.IncreaseSpeed());
        decreaseButton?.AddListener(static () => GameSpeedManager.Live?.DecreaseSpeed());
        speed.OnSpeedChanged += UpdateSpeedDisplay;
        // The event reports later changes only, so the starting speed is put on the label by hand.
        UpdateSpeedDisplay(speed.CurrentSpeed);
    }

    protected override void OnDestroyed() => GameSpeedManager.Live?.OnSpeedChanged -= UpdateSpeedDisplay;

    private void UpdateSpeedDisplay(float speed) => speedText?.Text = $"{speed:0.0}x";
}
