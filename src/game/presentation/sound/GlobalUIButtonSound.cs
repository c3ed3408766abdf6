/*
 * Adds one shared click handler to the buttons found in the scene and plays the sound through a
 * single AudioSource. OnFirstFrame covers the buttons already there, and each scene load clears
 * the old registrations before searching again. The dictionary records which buttons have the
 * handler, both to prevent doubles and to remove it later.
 */
namespace Quorvane.Game.Presentation;

/// <summary>Gives a click to every button that is active when its scene has loaded.</summary>
public sealed class GlobalUIButtonSound : PersistentManager<GlobalUIButtonSound>
{
    public AudioClip? clickSound;
    public float volume = 1;

    private readonly Dictionary<Button, Action> buttonListeners = [];
    private AudioSource? audioSource;

    /// <summary>
    /// Buttons created after the search can be passed here. Null, destroyed or already registered
    /// ones are ignored, so repeated calls do not double the click.
    /// </summary>
    public void Register(Button? button)
    {
        if (!button.IsAlive() || buttonListeners.ContainsKey(button))
            return;
        buttonListeners[button] = PlayClickSound;
        button.AddListener(PlayClickSound);
    }

    protected override void OnPublished()
    {
        audioSource = new AudioSource();
        Owner.With(audioSource);
        World.Scenes.OnSceneLoaded += OnSceneLoaded;
    }

    protected override void OnFirstFrame() => RegisterAllButtonsInScene();

    protected override void OnDestroyed()
    {
        // The scene event would otherwise keep calling this object after its destruction.
        World.Scenes.OnSceneLoaded -= OnSceneLoaded;
        CleanupOldListeners();
    }

    private void OnSceneLoaded(string scene)
    {
        CleanupOldListeners();
        RegisterAllButtonsInScene();
    }

    private void RegisterAllButtonsInScene() => World.Scenes.FindAll<Button>().ForEach(Register);

    private void CleanupOldListeners()
    {
        foreach (var (button, listener) in buttonListeners)
            button.RemoveListener(listener);
        buttonListeners.Clear();
    }

    private void PlayClickSound()
    {
        if (clickSound is not null)
            audioSource?.PlayOnce(clickSound, volume);
    }
}
