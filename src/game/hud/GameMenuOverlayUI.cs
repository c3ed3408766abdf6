/*
 * Shows one panel in two guises, pause and game over, and holds the time scale at 0 while it is
 * up. ShowOverlay sets the texts and buttons, stops time and starts FreezeEnforcer, which sets the
 * scale back to 0 if other code changes it. HideOverlay resumes the run, while EndRun drops the
 * saved wave and loads another scene. Both go through Unfreeze, which stops the enforcer before it
 * lets time run.
 */
using Quorvane.Game.Progress;

namespace Quorvane.Game.Hud;

/// <summary>
/// The pause and game-over overlay, and the only thing that stops game time. Leaving the run through it discards the
/// continue point.
/// </summary>
public sealed class GameMenuOverlayUI : Component
{
    /// <summary>The player's death finds the overlay by this name, so its object must stay active.</summary>
    public const string ObjectName = "MenuButton";

    public required SceneObject overlayPanel;
    public required Label titleText;
    public required Label titleShadow;
    public required Label playButtonText;
    public required SceneObject closeButton;
    public required Button upgradeButton;
    public Button? pauseButton;
    public Button? playButton;
    public Button? leaveGameButton;
    public Button? closeOverlayButton;

    private MenuMode currentMode;
    private bool isFrozen;
    private Routine? freezeEnforcerRoutine;

    public enum MenuMode
    {
        GameOver = 0,
        Pause = 1,
    }

    /// <summary>
    /// The mode alone is not enough: its default value is GameOver, so before the first overlay it
    /// would already read as a finished run.
    /// </summary>
    private bool IsGameOver => isFrozen && currentMode == MenuMode.GameOver;

    public void ShowOverlay(MenuMode mode)
    {
        (currentMode, isFrozen) = (mode, true);
        var isPause = mode == MenuMode.Pause;
        titleShadow.Text = titleText.Text = isPause ? "Pause" : "Game Over";
        playButtonText.Text = isPause ? "Resume" : "Play Again";
        closeButton.SetActive(isPause);
        upgradeButton.Owner.SetActive(!isPause);

        Clock.TimeScale = 0;
        overlayPanel.SetActive(true);
        // Comes last because the enforcer's loop ends at once unless the panel is active and
        // isFrozen is set.
        StartFreezeEnforcer();
    }

    public void HideOverlay()
    {
        overlayPanel.SetActive(false);
        isFrozen = false;
        Unfreeze();
    }

    protected override void OnCreated()
    {
        // Hides a panel that the scene may have left active, and puts the time scale at 1.
        HideOverlay();
        pauseButton?.AddListener(() => UnlessGameOver(() => ShowOverlay(MenuMode.Pause)));
        closeOverlayButton?.AddListener(() => UnlessGameOver(HideOverlay));
        // Not guarded by UnlessGameOver, since this button must also work after a game over, where
        // it starts a new run.
        playButton?.AddListener(Play);
        upgradeButton.AddListener(() => EndRun(SceneNames.Upgrades));
        leaveGameButton?.AddListener(() => EndRun(SceneNames.MainMenu));
    }

    private static void ClearSavedCurrentWave()
    {
        if (WaveManager.Live is { } waves)
            waves.DeleteSavedWave();
        else
            Log.Warning("GameMenuOverlayUI: WaveManager.Instance is null in ClearSavedCurrentWave().");
    }

    /// <summary>A player dies only once, so a run that went on after its game over could never end.</summary>
    private void UnlessGameOver(Action action)
    {
        if (!IsGameOver)
            action();
    }

    /// <summary>
    /// Resuming from a pause keeps the saved wave. After a game over the Game scene is loaded
    /// afresh without it.
    /// </summary>
    private void Play()
    {
        if (currentMode == MenuMode.Pause)
            HideOverlay();
        else
            EndRun(SceneNames.Game);
    }

    private void EndRun(string nextScene)
    {
        // The time scale is not tied to this object, so without this the next scene would start
        // with time stopped. isFrozen stays set, which keeps the pause and close buttons dead
        // after a game over while the scene changes.
        Unfreeze();
        ClearSavedCurrentWave();
        World.Scenes.Load(nextScene);
    }

    private void Unfreeze()
    {
        // Must come first, or a running enforcer could set the scale back to 0.
        StopFreezeEnforcer();
        Clock.TimeScale = 1;
    }

    private void StartFreezeEnforcer()
    {
        // Keeps a single enforcer alive when the overlay is shown twice without being hidden.
        StopFreezeEnforcer();
        freezeEnforcerRoutine = StartRoutine(FreezeEnforcer());
    }

    private void StopFreezeEnforcer()
    {
        freezeEnforcerRoutine?.Stop();
        freezeEnforcerRoutine = null;
    }

    private IEnumerator<Wait> FreezeEnforcer()
    {
        while (overlayPanel.IsActive && isFrozen)
        {
            if (Clock.TimeScale != 0)
            {
                Clock.TimeScale = 0;
                Log.Info("Forcing the time scale to 0 because the game-over or pause overlay shows.");
            }

            yield return Wait.NextFrame;
        }
    }
}
