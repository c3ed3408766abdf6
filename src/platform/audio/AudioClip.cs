namespace Quorvane.Platform.Audio;

/// <summary>A mono sound, worked out only if something really plays it.</summary>
/// <param name="render">Fills a silent buffer of the clip's length with samples from -1 to 1.</param>
public sealed class AudioClip(string name, float seconds, Action<Span<float>> render)
{
    public const int SampleRate = 44_100;

    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => seconds;

    public float[] Render()
    {
        var samples = new float[(int)MathF.Round(seconds * SampleRate)];
        render(samples);
        return samples;
    }
}
