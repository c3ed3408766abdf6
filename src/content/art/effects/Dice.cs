namespace Quorvane.Content.Art;

/// <summary>
/// Random numbers that cost nothing to set up. An effect throws the same ones again in every frame, and so needs to
/// store nothing about its particles.
/// </summary>
internal struct Dice(int seed)
{
    private uint state = (uint)seed;

    /// <summary>From 0 up to, but not including, 1.</summary>
    public float Next()
    {
        state += 0x9E3779B9;
        var bits = (state ^ state >> 16) * 0x85EBCA6B;
        bits = (bits ^ bits >> 13) * 0xC2B2AE35;
        return (bits >> 8) / (float)(1 << 24);
    }

    public float Between(float least, float most) => float.Lerp(least, most, Next());
}
