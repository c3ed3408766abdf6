namespace Quorvane.Tests.Support;

/// <summary>Adds up all that is played, as one channel of a stereo device would sound it. Loops play once.</summary>
public sealed class MixingAudio : IAudioOutput
{
    /// <summary>What OpenAL gives each speaker of a sound in the middle.</summary>
    private const float ChannelGain = 0.6f;

    private readonly Dictionary<AudioClip, float[]> rendered = [];
    private readonly List<float> mix = [];

    public float Peak => mix.Max(MathF.Abs);

    /// <summary>The RMS level from the first sound to the end of the last, in dB below full scale.</summary>
    public double Loudness => 10 * Math.Log10(mix.SkipWhile(sample => sample == 0).Average(sample => sample * sample));

    public void Clear() => mix.Clear();

    public IVoice? Play(AudioClip clip, float volume, float pitch, bool loops)
    {
        if (!rendered.ContainsKey(clip))
            rendered[clip] = clip.Render();
        var samples = rendered[clip];
        var start = (int)(World.Current.Clock.UnscaledTime * AudioClip.SampleRate);
        var length = (int)((samples.Length - 1) / pitch);
        mix.AddRange(new float[Math.Max(0, start + length - mix.Count)]);
        for (var i = 0; i < length; i++)
            mix[start + i] += ChannelGain * volume * samples[(int)(i * pitch)];
        return null;
    }

    public void SetPaused(bool paused) { }
}
