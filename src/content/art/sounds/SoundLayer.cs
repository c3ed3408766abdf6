namespace Quorvane.Content.Art.Synthesis;

/// <summary>One strand of a sound. It swells and dies away, from silence to silence, so it cannot click.</summary>
internal abstract record SoundLayer
{
    protected const float SampleLength = 1f / AudioClip.SampleRate;

    /// <summary>Seconds into the clip.</summary>
    public float Start { get; init; }

    /// <summary>Seconds from silence to full strength.</summary>
    public float Swell { get; init; } = 0.004f;

    /// <summary>Seconds from full strength to silence.</summary>
    public float Fade { get; init; } = 0.3f;

    /// <summary>Strength beside the other layers of the clip.</summary>
    public float Gain { get; init; } = 1;

    /// <summary>How many times higher the pitch ends than it begins.</summary>
    public float Glide { get; init; } = 1;

    public float End => Start + Swell + Fade;

    /// <summary>The same layer at each of several times.</summary>
    public IEnumerable<SoundLayer> At(params float[] starts) => starts.Select(start => this with { Start = start });

    public void AddTo(Span<float> mix)
    {
        var strand = mix[Synth.SamplesIn(Start)..Synth.SamplesIn(End)];
        var source = new float[strand.Length];
        Generate(source);
        for (var i = 0; i < strand.Length; i++)
            strand[i] += Gain * StrengthAt(i * SampleLength) * source[i];
    }

    /// <summary>Fills the buffer with the layer's sound at an even strength.</summary>
    protected abstract void Generate(Span<float> samples);

    /// <summary>Glides quickly at first, so that most of the way is gone while the layer is still loud.</summary>
    protected float PitchAt(float progress) => MathF.Pow(Glide, 1 - MathF.Pow(1 - progress, 3));

    private float StrengthAt(float seconds)
    {
        if (seconds < Swell)
            return (1 - float.CosPi(seconds / Swell)) / 2;
        var faded = (seconds - Swell) / Fade;
        return MathF.Exp(-3.5f * faded) * (1 - faded * faded);
    }
}
