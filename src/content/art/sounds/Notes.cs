namespace Quorvane.Content.Art.Synthesis;

/// <summary>The pentatonic scale on A, in hertz. No two of its notes clash, so any sounds may fall together.</summary>
internal static class Notes
{
    public const float A2 = 110, C3 = 130.81f, D3 = 146.83f, E3 = 164.81f, G3 = 196;
    public const float A3 = 2 * A2, C4 = 2 * C3, D4 = 2 * D3, E4 = 2 * E3, G4 = 2 * G3;
    public const float A4 = 4 * A2, D5 = 4 * D3, E5 = 4 * E3, G5 = 4 * G3;
    public const float A5 = 8 * A2, C6 = 8 * C3, E6 = 8 * E3, G6 = 8 * G3;
    public const float A6 = 16 * A2, C7 = 16 * C3, D7 = 16 * D3, E7 = 16 * E3;
}
