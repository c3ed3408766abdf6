namespace Quorvane.Platform.Audio;

/// <summary>
/// Plays a clip for as long as its object is in play. Sound is flat: where the object is makes no difference.
/// </summary>
public sealed class AudioSource : Component
{
    private IVoice? voice;
    private double endsAt;

    public AudioClip? Clip { get; init; }
    public float Volume { get; init; } = 1;
    public float Pitch { get; init; } = 1;
    public bool Loops { get; init; }

    public bool IsPlaying => Clock.UnscaledTime < endsAt;

    /// <summary>Plays a clip once from an object of its own, which is gone when the clip is.</summary>
    public static AudioSource PlayAt(Vector3 position, AudioClip clip, float volume = 1, float pitch = 1,
        string objectName = "OneShotAudio")
    {
        var source = new AudioSource { Clip = clip, Volume = volume, Pitch = pitch };
        World.Current.Scenes.Add(new SceneObject(objectName, source) { LocalPosition = position });
        source.Play();
        source.Owner.DestroyAfter(clip.Length / pitch);
        return source;
    }

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null)
            return;
        voice = World.Host.Audio.Play(Clip, Volume, Pitch, Loops);
        endsAt = Loops ? double.PositiveInfinity : Clock.UnscaledTime + Clip.Length / Pitch;
    }

    /// <summary>Plays a clip to its end, on top of whatever is playing.</summary>
    public void PlayOnce(AudioClip clip, float volume) =>
        World.Host.Audio.Play(clip, Volume * volume, Pitch, loops: false);

    /// <summary>Holds the loop that is playing where it is, or lets it go on.</summary>
    public void SetHeld(bool held) => voice?.SetHeld(held);

    public void Stop()
    {
        voice?.Stop();
        voice = null;
        endsAt = 0;
    }

    protected override void OnDisabled() => Stop();
}
