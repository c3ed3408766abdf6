/*
 * Pins the text of FormatNumbers.Format for its long and float overloads, which differ in their
 * largest letter, their decimals and their digit grouping.
 */
using Scripts.Utils;

namespace Quorvane.Tests.Game.Presentation;

public class FormatNumbersTests
{
    /// <summary>
    /// The letter is chosen before rounding, so 999,950 becomes 1000 K and not 1 M. A negative
    /// amount gets no letter, only separators.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1_049, "1 K")]
    [InlineData(1_150, "1.2 K")]
    [InlineData(999_950, "1000 K")]
    [InlineData(1_250_000, "1.3 M")]
    [InlineData(2_000_000_000, "2 B")]
    [InlineData(long.MaxValue, "9223372 T")]
    [InlineData(-1_500, "-1,500")]
    public void Whole_numbers_get_a_letter_and_round_half_up(long amount, string text) =>
        Assert.Equal(text, FormatNumbers.Format(amount));

    /// <summary>
    /// Here too 999.995 rounds to 1000 without gaining a K, and 1e12 stays at 1000 B because there
    /// is no T for floats.
    /// </summary>
    [Theory]
    [InlineData(12.345f, "12.35")]
    [InlineData(999.995f, "1000")]
    [InlineData(1_250f, "1.3 K")]
    [InlineData(1e12f, "1000 B")]
    [InlineData(-1_500.5f, "-1500.5")]
    public void Floats_keep_two_decimals_and_stop_at_billions(float amount, string text) =>
        Assert.Equal(text, FormatNumbers.Format(amount));
}
