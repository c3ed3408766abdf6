/*
 * Tests the coin balance through a launched game, including its saved form, and checks the MD5
 * helper against a known digest. The balance tests start from prepared preferences and change
 * coins through CoinManager; the first reads the wallet only after a restart, so it proves what
 * was saved.
 */
using Quorvane.Game.Progress;

namespace Quorvane.Tests.Game.Progress;

public class WalletTests
{
    /// <summary>
    /// Adding stops at long.MaxValue and spending at 0. Spending from long.MinValue must not wrap
    /// round to a huge positive balance.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue - 7, "add", 100, long.MaxValue)]
    [InlineData(50, "spend", 80, 0)]
    [InlineData(long.MinValue, "spend", 1, 0)]
    [InlineData(50, "add", -1, 50)]
    [InlineData(50, "spend", -1, 50)]
    [InlineData(50, "set", -1, 50)]
    [InlineData(50, "set", 7, 7)]
    public void The_balance_saturates_ignores_negative_amounts_and_survives_a_restart(
        long before, string action, long amount, long after)
    {
        using var game = TestGame.Launch(Saves.Coins(before));
        var wallet = CoinManager.Required;
        Action<long> change =
            action switch { "add" => wallet.AddCoin, "spend" => wallet.SpendCoins, _ => wallet.SetCoins };

        change(amount);
        game.Restart();

        Assert.Equal(after, game.Wallet);
    }

    [Fact]
    public void The_notice_is_rounded_to_a_float_while_the_balance_is_exact()
    {
        // The unreadable save counts as 0, as the exact balance after the first addition shows.
        using var game = TestGame.Launch((GamePrefKeys.Coins.PlayerCoinsKey, "12abc"));
        var announced = new List<long>();
        CoinManager.Required.OnCoinsChanged += announced.Add;

        CoinManager.Required.AddCoin(16_777_217);
        Assert.Equal(16_777_217, game.Wallet);
        CoinManager.Required.AddCoin(long.MaxValue);

        // 16,777,217 is 2^24 + 1, which a float rounds to 16,777,216. The float nearest to
        // long.MaxValue is 2^63, just outside a long, so the second notice has to be clamped.
        Assert.Equal([16_777_216, long.MaxValue], announced);
    }

    [Fact]
    public void The_digest_is_that_of_the_standard() =>
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", MD5Utility.ToMd5("abc"));
}
