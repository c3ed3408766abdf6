namespace Quorvane.Tests.Support;

public sealed class RecordingAudio : IAudioOutput
{
    private readonly Dictionary<AudioClip, int> plays = [];

    /// <summary>The loops that have been started and not stopped.</summary>
    public List<IVoice> Loops { get; } = [];

    public (AudioClip Clip, float Volume, float Pitch)? Last { get; private set; }
    public bool IsPaused { get; private set; }

    public int TimesPlayed(AudioClip clip) => plays.GetValueOrDefault(clip);

    public IVoice? Play(AudioClip clip, float volume, float pitch, bool loops)
    {
        plays[clip] = TimesPlayed(clip) + 1;
        Last = (clip, volume, pitch);
        if (!loops)
            return null;
        Loops.Add(new Loop(Loops));
        return Loops[^1];
    }

    public void SetPaused(bool paused) => IsPaused = paused;

    private sealed class Loop(List<IVoice> sounding) : IVoice
    {
        public void Stop() => sounding.Remove(this);
    }
}
