namespace Quorvane.Content.Art.Synthesis;

/// <summary>A layer of noise gathered about one frequency: a rumble when low, a hiss when high.</summary>
internal sealed record FilteredNoise(float Hertz) : SoundLayer
{
    /// <summary>From 1, a broad rush, to about 8, nearly a whistle.</summary>
    public float Focus { get; init; } = 1.5f;

    protected override void Generate(Span<float> samples)
    {
        // Seeded, so that a clip is the same on every run.
        var noise = new Random((int)Hertz);
        var (first, second) = (default(BandFilter), default(BandFilter));
        for (var i = 0; i < samples.Length; i++)
        {
            // One filter alone lets a tiring hiss through.
            var tuning = 2 * float.SinPi(Hertz * PitchAt((float)i / samples.Length) * SampleLength);
            var filteredOnce = first.Pass(2 * noise.NextSingle() - 1, tuning, Focus);
            samples[i] = second.Pass(filteredOnce, tuning, Focus);
        }

        Synth.ScaleToPeak(samples, 1);
    }

    private struct BandFilter
    {
        private float low;
        private float band;

        public float Pass(float sample, float tuning, float focus)
        {
            low += tuning * band;
            band += tuning * (sample - low - band / focus);
            return band;
        }
    }
}
