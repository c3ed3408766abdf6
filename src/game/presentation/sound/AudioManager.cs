/*
 * Starts positioned one-shot sounds and limits how many counted ones overlap. PlaySound first
 * drops finished sources from activeSources, then checks the cap, so slots are freed only when a
 * new sound is requested. The mute flag is loaded from Preferences in OnPublished and changed
 * through SetMute, which saves it and tells listeners such as AudioManagerUI.
 */
using Quorvane.Game.Progress;

namespace Quorvane.Game.Presentation;

/// <summary>Plays the battle's sounds, so many at once, and owns the mute switch, which reaches no others.</summary>
public sealed class AudioManager : PersistentManager<AudioManager>
{
    private const string MuteKey = GamePrefKeys.Settings.IsMuted;

    public float masterVolume = 1;
    public int maxSimultaneousSounds = 10;
    public float minPitch = 0.95f;
    public float maxPitch = 1.05f;

    private readonly List<AudioSource> activeSources = [];
    private bool isMuted;

    public event Action<bool>? OnMuteChanged;

    public bool IsMuted => isMuted;

    /// <param name="excludeFromActiveList">Plays even at the voice cap, and does not count against it.</param>
    public void PlaySound(AudioClip? clip, Vector3 position, float volume = 1, bool randomizePitch = false,
        bool excludeFromActiveList = false)
    {
        if (clip is null || isMuted)
            return;
        // Must run before the count is read, or finished sounds would still fill the cap and block
        // new ones.
        PruneFinishedSources();
        if (activeSources.Count >= maxSimultaneousSounds && !excludeFromActiveList)
            return;

        // A small random pitch change keeps repeated clips from sounding identical; 1 plays the
        // clip unaltered.
        var pitch = randomizePitch ? World.Random.Between(minPitch, maxPitch) : 1;
        var source = AudioSource.PlayAt(position, clip, masterVolume * volume, pitch, "TempAudio");
        if (!excludeFromActiveList)
            activeSources.Add(source);
    }

    public void SetMute(bool mute)
    {
        isMuted = mute;
        Preferences.SetFlag(MuteKey, mute);
        Preferences.Flush();
        // Raised after the field and the saved flag are set, so a listener that reads IsMuted sees
        // the new value.
        OnMuteChanged.Raise(mute);
    }

    public void ToggleMute() => SetMute(!isMuted);

    protected override void OnPublished() => isMuted = Preferences.GetFlag(MuteKey);

    private void PruneFinishedSources()
    {
        // Runs backwards because RemoveAt shifts later items down, which would make a forward loop
        // skip one.
        for (var i = activeSources.Count - 1; i >= 0; i--)
        {
            if (activeSources[i].IsPlaying)
                continue;
            activeSources[i].Destroy();
            activeSources.RemoveAt(i);
        }
    }
}
