using Quorvane.Content.Art.Synthesis;
using static Quorvane.Content.Art.Synthesis.Notes;
using static Quorvane.Content.Art.Synthesis.Synth;
using static Quorvane.Content.Art.Synthesis.Tone;

namespace Quorvane.Content.Art;

/// <summary>
/// Every sound. Not every device limits its output, so the peaks are sized for the loudest moment of play: a pulse
/// through a crowd and three bosses, over the rings. Their sum is above 1, but they don't peak in the same sample.
/// </summary>
public static partial class Sounds
{
    public static readonly AudioClip Click = Clip(nameof(Click), peak: 0.22f, reverb: 0,
        new Tone(E6, Pure) { Swell = 0.001f, Fade = 0.03f, Gain = 0.5f },
        new Tone(A5, Round) { Swell = 0.002f, Fade = 0.06f, Glide = 0.9f });

    /// <summary>
    /// A soft pop with no treble and no clear note, because it is heard all the time. The tone swells slowly enough
    /// for ten that start together, each at its own pitch, to be out of step by the time they are loud.
    /// </summary>
    public static readonly AudioClip EnemyDeath = Clip(nameof(EnemyDeath), peak: 0.11f, reverb: 0,
        new Tone(G5, Round) { Swell = 0.016f, Fade = 0.14f, Glide = 0.36f },
        new FilteredNoise(1700) { Swell = 0.002f, Fade = 0.07f, Glide = 0.5f, Gain = 0.55f });

    /// <summary>A blast, and then a chime for the victory.</summary>
    public static readonly AudioClip BossDeath = Clip(nameof(BossDeath), peak: 0.18f, reverb: 0.7f,
    [
        new Tone(E3, Round) { Fade = 1.1f, Glide = 0.3f },
        new FilteredNoise(1400) { Fade = 1.3f, Glide = 0.1f, Focus = 1, Gain = 1.3f },
        .. new FilteredNoise(700) { Fade = 0.3f, Glide = 0.4f, Gain = 0.5f }.At(0.11f, 0.24f),
        .. new Tone(A4, Bell) { Start = 0.3f, Fade = 0.9f, Gain = 0.2f }.Then(0.08f, E5, A5, E6),
    ]);

    /// <summary>Three low calls of a horn.</summary>
    public static readonly AudioClip BossWarning = Clip(nameof(BossWarning), peak: 0.5f, reverb: 0.8f,
    [
        .. new Tone(A2, Horn) { Swell = 0.12f, Fade = 0.7f }.At(0, 0.5f, 1),
        .. new Tone(E4, Horn) { Swell = 0.1f, Fade = 0.65f, Gain = 0.7f }.Then(0.5f, E4, C4),
    ]);

    /// <summary>Two quiet notes: it comes every few seconds.</summary>
    public static readonly AudioClip WaveStart = Clip(nameof(WaveStart), peak: 0.15f, reverb: 0.8f,
        [.. new Tone(A4, Bell) { Swell = 0.014f, Fade = 0.45f }.Then(0.11f, E5)]);
}
