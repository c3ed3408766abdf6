namespace Quorvane.Content.Art.Synthesis;

/// <summary>A sine wave within a tone, at a multiple of the tone's frequency.</summary>
internal readonly record struct Overtone(float Multiple, float Strength);

/// <summary>A pitched layer.</summary>
internal sealed record Tone(float Hertz, IReadOnlyList<Overtone> Timbre) : SoundLayer
{
    public static readonly IReadOnlyList<Overtone> Pure = [new(1, 1)];
    public static readonly IReadOnlyList<Overtone> Round = [new(1, 1), new(2, 0.35f), new(3, 0.12f)];
    public static readonly IReadOnlyList<Overtone> Bell = [new(1, 1), new(2.003f, 0.3f), new(4.02f, 0.12f)];
    public static readonly IReadOnlyList<Overtone> Glass = [new(1, 1), new(1.004f, 0.5f), new(2.76f, 0.22f)];

    /// <summary>Two players slightly out of tune, whose beating keeps a long note alive.</summary>
    public static readonly IReadOnlyList<Overtone> Horn =
    [
        .. from harmonic in Enumerable.Range(1, 8)
           from player in new Overtone[] { new(1, 1), new(1.007f, 0.5f) }
           select new Overtone(harmonic * player.Multiple, player.Strength / harmonic),
    ];

    /// <summary>This tone, and after it the same at each of the other pitches.</summary>
    public IEnumerable<SoundLayer> Then(float secondsApart, params float[] pitches) =>
        pitches.Prepend(Hertz).Select((hertz, i) => this with { Hertz = hertz, Start = Start + i * secondsApart });

    protected override void Generate(Span<float> samples)
    {
        var cycles = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var progress = (float)i / samples.Length;
            cycles += Hertz * PitchAt(progress) * SampleLength;
            for (var k = 0; k < Timbre.Count; k++)
            {
                // High overtones die first, as they do in anything struck or blown.
                var (multiple, strength) = Timbre[k];
                var remaining = MathF.Exp((1 - multiple) * progress);
                samples[i] += strength * remaining * (float)Math.Sin(Math.Tau * cycles * multiple);
            }
        }
    }
}
