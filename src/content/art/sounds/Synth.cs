namespace Quorvane.Content.Art.Synthesis;

/// <summary>Mixes layers into clips. Nothing is worked out until a clip is played.</summary>
internal static class Synth
{
    /// <param name="peak">The size of the clip's largest sample.</param>
    /// <param name="reverb">How much <see cref="Reverb"/> is heard; 0 for a dry sound.</param>
    public static AudioClip Clip(string name, float peak, float reverb, params SoundLayer[] layers) =>
        Wrapped(name, LengthOf(layers, reverb), peak, reverb, layers);

    /// <summary>
    /// A clip in which whatever rings on past the end comes round to the start again, so that it loops without a seam.
    /// </summary>
    public static AudioClip Wrapped(string name, float seconds, float peak, float reverb, params SoundLayer[] layers) =>
        new(name, seconds, samples =>
        {
            var mix = new float[SamplesIn(LengthOf(layers, reverb))];
            foreach (var layer in layers)
                layer.AddTo(mix);
            if (reverb > 0)
                Reverb.AddTo(mix, reverb);

            for (var i = 0; i < mix.Length; i++)
                samples[i % samples.Length] += mix[i];
            ScaleToPeak(samples, peak);
        });

    public static int SamplesIn(float seconds) => (int)MathF.Round(seconds * AudioClip.SampleRate);

    public static void ScaleToPeak(Span<float> samples, float peak)
    {
        var largest = 0f;
        foreach (var sample in samples)
            largest = MathF.Max(largest, MathF.Abs(sample));
        foreach (ref var sample in samples)
            sample *= peak / largest;
    }

    private static float LengthOf(SoundLayer[] layers, float reverb) =>
        layers.Max(layer => layer.End) + (reverb > 0 ? Reverb.Tail : 0);
}
