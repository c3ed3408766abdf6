/*
 * Composes the sounds of the abilities as layers of tones and filtered noise. Clip makes a sound
 * as long as its last layer, plus a second for the echoes if it has reverb; Wrapped makes a loop
 * of fixed length. Then yields the tone's own pitch first and the listed ones after it, each a
 * step later, so seven listed pitches give eight notes.
 */
using Quorvane.Content.Art.Synthesis;
using static Quorvane.Content.Art.Synthesis.Notes;
using static Quorvane.Content.Art.Synthesis.Synth;
using static Quorvane.Content.Art.Synthesis.Tone;

namespace Quorvane.Content.Art;

public static partial class Sounds
{
    /// <summary>
    /// Clip scales the finished mix until its largest sample has this size, so a layer's Gain
    /// alters the balance within a clip and not its loudness. Freeze and IncomeBoost take 0.8 of
    /// it, 0.24.
    /// </summary>
    private const float ActivationPeak = 0.3f;
    /// <summary>
    /// Seconds between throbs. The loop's length and the spacing of both its voices derive from it,
    /// so they stay in step if it changes: eight throbs fill 1.6 s, with a bass note under every
    /// second one. The last throb starts at 1.4 s and ends near 1.68 s, and that overhang comes
    /// round to the start along with the echoes.
    /// </summary>
    private const float RingInterval = 0.2f;

    /// <summary>Icicles falling, over a cold breath.</summary>
    public static readonly AudioClip Freeze = Clip(nameof(Freeze), 0.8f * ActivationPeak, reverb: 1,
    [
        .. new Tone(E7, Glass) { Fade = 0.5f, Gain = 0.5f }.Then(0.055f, D7, A6, G6, E6, A5),
        new FilteredNoise(5000) { Swell = 0.06f, Fade = 0.9f, Glide = 0.45f, Focus = 3, Gain = 0.5f },
    ]);

    /// <summary>An engine winding up.</summary>
    public static readonly AudioClip SuperSpeed = Clip(nameof(SuperSpeed), ActivationPeak, reverb: 0.5f,
        new Tone(A2, Horn) { Swell = 0.2f, Fade = 0.55f, Glide = 4, Gain = 0.45f },
        new FilteredNoise(350) { Swell = 0.24f, Fade = 0.6f, Glide = 9, Focus = 2.5f });

    /// <summary>A handful of coins.</summary>
    public static readonly AudioClip IncomeBoost = Clip(nameof(IncomeBoost), 0.8f * ActivationPeak, reverb: 0.6f,
    [
        .. new Tone(G5, Bell) { Swell = 0.002f, Fade = 0.2f, Gain = 0.8f }.Then(0.07f, C6, E6, C6, G6),
        .. new Tone(C6, Bell) { Start = 0.35f, Fade = 0.65f, Gain = 0.5f }.Then(0, C7),
    ]);

    /// <summary>A chord that opens out.</summary>
    public static readonly AudioClip RadiusBoost = Clip(nameof(RadiusBoost), ActivationPeak, reverb: 1,
    [
        new Tone(C3, Round) { Swell = 0.05f, Fade = 0.4f, Glide = 2 },
        .. new Tone(C4, Round) { Swell = 0.16f, Fade = 0.9f, Gain = 0.6f }.Then(0.06f, G4, D5, E5),
    ]);

    /// <summary>A thump, and the air rushing away from it.</summary>
    public static readonly AudioClip ShockwavePulse = Clip(nameof(ShockwavePulse), ActivationPeak, reverb: 0.5f,
        new Tone(A3, Round) { Fade = 0.55f, Glide = 0.25f },
        new Tone(A5, Pure) { Fade = 0.16f, Glide = 0.2f, Gain = 0.45f },
        new FilteredNoise(3000) { Swell = 0.05f, Fade = 0.7f, Glide = 0.12f, Focus = 3, Gain = 0.9f });

    /// <summary>A throb for each ring, in a figure of eight notes.</summary>
    public static readonly AudioClip RingsLoop = Wrapped(nameof(RingsLoop), 8 * RingInterval, peak: 0.12f, reverb: 0.3f,
    [
        .. new Tone(A3, Round) { Swell = 0.018f, Fade = 0.26f }.Then(RingInterval, E4, A3, G4, A3, E4, C4, D4),
        .. new Tone(A2, Round) { Swell = 0.02f, Fade = 0.36f, Gain = 0.5f }.Then(2 * RingInterval, A2, A2, G3 / 2),
    ]);
}
