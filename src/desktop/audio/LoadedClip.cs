using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Quorvane.Desktop.Audio;

/// <summary>
/// A clip's samples as the sound device wants them. The device refuses a volume above 1, so they are stored as loud
/// as they can be and turned down again when played: that leaves all the room there is for a louder playing.
/// </summary>
internal sealed class LoadedClip : IDisposable
{
    private readonly byte[] pcm;
    private readonly float peak;
    private SoundEffect? effect;

    /// <summary>Slow, and safe on any thread.</summary>
    public LoadedClip(AudioClip clip)
    {
        var samples = clip.Render();
        peak = samples.Aggregate(1e-6f, (loudest, sample) => MathF.Max(loudest, MathF.Abs(sample)));
        var levels = Array.ConvertAll(samples, sample => (short)MathF.Round(sample / peak * short.MaxValue));
        pcm = MemoryMarshal.AsBytes(levels.AsSpan()).ToArray();
    }

    public SoundEffectInstance Start(float volume, float pitch, bool loops)
    {
        effect ??= new SoundEffect(pcm, AudioClip.SampleRate, AudioChannels.Mono);
        var sound = effect.CreateInstance();
        sound.Volume = Math.Clamp(volume * peak, 0, 1);

        // The device counts pitch in octaves, and goes one either way.
        sound.Pitch = MathF.Log2(Math.Clamp(pitch, 0.5f, 2));
        sound.IsLooped = loops;
        sound.Play();
        return sound;
    }

    public void Dispose() => effect?.Dispose();
}
