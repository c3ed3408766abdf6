using System.Globalization;

namespace Scripts.Utils;

/// <summary>Short text for numbers: 999, 1.5 K, 12 M. A figure that rounds up to 1000 keeps its letter.</summary>
public static class FormatNumbers
{
    public static string Format(long amount) => amount switch
    {
        >= 1_000_000_000_000 => $"{amount / 1e12:0.#} T",
        >= 1_000_000_000 => $"{amount / 1e9:0.#} B",
        >= 1_000_000 => $"{amount / 1e6:0.#} M",
        >= 1_000 => $"{amount / 1e3:0.#} K",
        _ => amount.ToString("N0", CultureInfo.CurrentCulture),
    };

    public static string Format(int amount) => Format((long)amount);

    /// <summary>Keeps two decimals below 1,000, and goes no further than billions.</summary>
    public static string Format(float amount) => amount switch
    {
        >= 1e9f => $"{amount / 1e9f:0.#} B",
        >= 1e6f => $"{amount / 1e6f:0.#} M",
        >= 1e3f => $"{amount / 1e3f:0.#} K",
        _ => amount.ToString("0.##", CultureInfo.CurrentCulture),
    };
}
