namespace Quorvane.Content.Art.Synthesis;

/// <summary>Reverberation, which sets a sound in a wide space.</summary>
internal static class Reverb
{
    /// <summary>Seconds until the echoes have fallen to a thousandth.</summary>
    public const float Tail = 1;

    /// <summary>The share of its brightness that an echo keeps at each wall.</summary>
    private const float Brightness = 0.6f;

    // In samples, and all prime: echoes that fell in step would ring at one pitch.
    private static ReadOnlySpan<int> EchoDelays => [1279, 1493, 1699, 1907, 2141, 2381];
    private static ReadOnlySpan<int> BlurDelays => [179, 463];

    public static void AddTo(Span<float> samples, float strength)
    {
        var echoes = new float[samples.Length];
        foreach (var delay in EchoDelays)
            Bounce(samples, echoes, delay);
        foreach (var delay in BlurDelays)
            Blur(echoes, delay);

        var tailLength = Synth.SamplesIn(Tail);
        for (var i = 0; i < samples.Length; i++)
        {
            var closing = MathF.Min(1, (float)(samples.Length - 1 - i) / tailLength);
            samples[i] += echoes[i] * closing * strength / EchoDelays.Length;
        }
    }

    private static void Bounce(ReadOnlySpan<float> sound, Span<float> echoes, int delay)
    {
        var kept = MathF.Pow(0.001f, (float)delay / Synth.SamplesIn(Tail));
        var underWay = new float[delay];
        var dulled = 0f;
        for (var i = 0; i < sound.Length; i++)
        {
            dulled = float.Lerp(dulled, underWay[i % delay], Brightness);
            echoes[i] += dulled;
            underWay[i % delay] = sound[i] + kept * dulled;
        }
    }

    /// <summary>Smears each echo into many, and leaves every frequency as strong as it was.</summary>
    private static void Blur(Span<float> echoes, int delay)
    {
        const float Smear = 0.6f;
        var underWay = new float[delay];
        for (var i = 0; i < echoes.Length; i++)
        {
            var arriving = underWay[i % delay];
            underWay[i % delay] = echoes[i] + Smear * arriving;
            echoes[i] = arriving - Smear * underWay[i % delay];
        }
    }
}
