/*
 * Plays nothing, but counts the plays of each clip and keeps the latest call with its voice. Every
 * play gets a new Voice, through which the game holds or stops it; looping ones are also listed.
 */
namespace Quorvane.Tests.Support;

public sealed class RecordingAudio : IAudioOutput
{
    private readonly Dictionary<AudioClip, int> plays = [];
    private readonly List<Voice> loops = [];

    /// <summary>The loops that have been started and not stopped.</summary>
    public List<Voice> Loops => loops.FindAll(loop => !loop.IsStopped);

    public (AudioClip Clip, float Volume, float Pitch)? Last { get; private set; }
    public Voice? LastVoice { get; private set; }
    public bool IsPaused { get; private set; }

    public int TimesPlayed(AudioClip clip) => plays.GetValueOrDefault(clip);

    public IVoice? Play(AudioClip clip, float volume, float pitch, bool loops)
    {
        // A clip not played before counts as 0, so its first play stores 1.
        plays[clip] = TimesPlayed(clip) + 1;
        Last = (clip, volume, pitch);
        LastVoice = new Voice();
        if (loops)
            this.loops.Add(LastVoice);
        return LastVoice;
    }

    public void SetPaused(bool paused) => IsPaused = paused;

    public sealed class Voice : IVoice
    {
        public bool IsHeld { get; private set; }
        public bool IsStopped { get; private set; }

        public void SetHeld(bool held) => IsHeld = held;

        public void Stop() => IsStopped = true;
    }
}
