/*
 * Owns the sound instance of one playing, which Update creates once the clip is ready and nothing
 * pauses the voice. Later updates notice when it has stopped and release it. Stop is final: IsOver
 * never goes back to false.
 */
using Microsoft.Xna.Framework.Audio;

namespace Quorvane.Desktop.Audio;

/// <summary>One playing of a clip. It begins as soon as the clip has been worked out.</summary>
internal sealed class Voice(Task<LoadedClip?> clip, float volume, float pitch, bool loops) : IVoice
{
    private SoundEffectInstance? sound;
    private bool isHeld;
    private bool isOutputPaused;

    public bool IsOver { get; private set; }

    public bool Plays(Task<LoadedClip?> other) => clip == other && !IsOver;

    public void Update()
    {
        if (IsOver || isHeld || isOutputPaused || !clip.IsCompleted)
            return;
        // The task has completed, so Result does not wait. A clip that could not be made gives
        // null, which ends the voice.
        sound ??= clip.Result?.Start(volume, pitch, loops);
        if (sound is null || sound.State == SoundState.Stopped)
            Stop();
    }

    public void SetPaused(bool paused)
    {
        isOutputPaused = paused;
        PauseOrResume();
    }

    public void SetHeld(bool held)
    {
        isHeld = held;
        PauseOrResume();
    }

    public void Stop()
    {
        IsOver = true;
        sound?.Stop();
        sound?.Dispose();
        sound = null;
    }

    private void PauseOrResume()
    {
        // Either reason keeps the voice silent: lifting a hold while the output is paused resumes
        // nothing.
        var paused = isHeld || isOutputPaused;
        if (paused && sound?.State == SoundState.Playing)
            sound.Pause();
        else if (!paused && sound?.State == SoundState.Paused)
            sound.Resume();
    }
}
