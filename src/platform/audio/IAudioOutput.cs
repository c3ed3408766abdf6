namespace Quorvane.Platform.Audio;

/// <summary>The loudspeaker.</summary>
public interface IAudioOutput
{
    /// <param name="volume">A factor on the clip's samples; it may be above 1.</param>
    /// <param name="pitch">A factor on the clip's speed.</param>
    /// <returns>The sounding voice, or null if nothing can be heard.</returns>
    IVoice? Play(AudioClip clip, float volume, float pitch, bool loops);

    /// <summary>Holds every voice where it is, or lets them go on.</summary>
    void SetPaused(bool paused);
}

/// <summary>One playing of a clip. It frees itself at the clip's end; stopping it after that does nothing.</summary>
public interface IVoice
{
    /// <summary>Holds this voice where it is. It goes on only when neither it nor the whole output is held.</summary>
    void SetHeld(bool held);

    void Stop();
}
