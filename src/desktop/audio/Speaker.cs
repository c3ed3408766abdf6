using Microsoft.Xna.Framework.Audio;

namespace Quorvane.Desktop.Audio;

/// <summary>The sound device. It is opened, and each clip worked out, on another thread, so no frame waits.</summary>
internal sealed class Speaker : IAudioOutput, IDisposable
{
    // More of one sound at once is only louder, and would use up the device's voices for the rarer ones.
    private const int VoicesPerClip = 10;
    private const int VoicesInAll = 128;

    private readonly ILogSink log;
    private readonly Task<bool> opening;
    private readonly Dictionary<AudioClip, Task<LoadedClip?>> clips = [];
    private readonly List<Voice> voices = [];

    public Speaker(ILogSink log)
    {
        this.log = log;
        SoundLibraryNoise.Silence();
        opening = Task.Run(TryOpen);
    }

    public IVoice? Play(AudioClip clip, float volume, float pitch, bool loops)
    {
        if (opening is { IsCompleted: true, Result: false })
            return null;

        if (!clips.TryGetValue(clip, out var loaded))
            clips[clip] = loaded = Load(clip);
        if (!HasRoomFor(loaded))
            return null;

        voices.Add(new Voice(loaded, volume, pitch, loops));
        return voices[^1];
    }

    public void SetPaused(bool paused) => voices.ForEach(voice => voice.SetPaused(paused));

    /// <summary>Once a frame: starts the new voices and frees those that have ended.</summary>
    public void Update()
    {
        voices.ForEach(voice => voice.Update());
        voices.RemoveAll(voice => voice.IsOver);
    }

    public void Dispose()
    {
        opening.Wait();
        voices.ForEach(voice => voice.Stop());
        foreach (var loaded in clips.Values)
            loaded.Result?.Dispose();
    }

    private bool HasRoomFor(Task<LoadedClip?> clip)
    {
        var sounding = 0;
        foreach (var voice in voices)
            sounding += voice.Plays(clip) ? 1 : 0;
        return sounding < VoicesPerClip && voices.Count < VoicesInAll;
    }

    private bool TryOpen()
    {
        try
        {
            SoundEffect.Initialize();
            return true;
        }
        catch (Exception error) when (error is NoAudioHardwareException or DllNotFoundException
                                          or TypeInitializationException)
        {
            log.Warning("There is no sound device, so the game plays silently.");
            return false;
        }
    }

    private Task<LoadedClip?> Load(AudioClip clip) => Task.Run(async () =>
    {
        try
        {
            return await opening ? new LoadedClip(clip) : null;
        }
        catch (Exception error)
        {
            log.Write(LogLevel.Error, $"The sound '{clip.Name}' could not be made.", error);
            return null;
        }
    });
}
