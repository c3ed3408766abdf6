using Quorvane.Game.Progress;

namespace Quorvane.Game.Menus;

/// <summary>The prompt that offers to continue an interrupted run. The <see cref="WaveManager"/> shows it.</summary>
public sealed class ContinueGameUI : Component
{
    public required SceneObject overlayRoot;
    public required Label messageText;
    public required Label waveText;
    public required Button continueButton;
    public required Button cancelButton;
    public string gameSceneName = SceneNames.Game;

    protected override void OnEnabled()
    {
        if (WaveManager.Live is not { } waves)
            return;

        // The wave is shown in the gap between the two sentences.
        messageText.Text = "Would you like to continue from your last wave?\n\n\n\n"
            + "If you cancel, your previous progress will be lost and a new game will start.";
        waveText.Text = $"Wave: {waves.ContinueFromWave}";
        continueButton.RemoveAddedListeners();
        cancelButton.RemoveAddedListeners();
        continueButton.AddListener(OnContinuePressed);
        cancelButton.AddListener(OnCancelPressed);
    }

    private void OnContinuePressed() => World.Scenes.Load(gameSceneName);

    private void OnCancelPressed()
    {
        overlayRoot.SetActive(false);
        WaveManager.Live?.DeleteSavedWave();
    }
}
