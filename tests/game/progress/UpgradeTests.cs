/*
 * Tests how upgrades are priced, sold, capped and refunded. The constructor gives each case a
 * fresh wallet and a shop whose list holds a duplicate name and a null, and the tests then buy
 * through the Buy helper and reset through the shop. The fields are shared, so a test that edits
 * the upgrade's price or cap changes what the shop uses from then on.
 */
using Quorvane.Game.Progress;

namespace Quorvane.Tests.Game.Progress;

public sealed class UpgradeTests : IDisposable
{
    private const string Plain = "Plain";

    private readonly TestWorld game = new();
    private readonly UpgradeData upgrade = new() { upgradeName = Plain };
    private readonly CoinManager wallet;
    private readonly UpgradeManager shop;

    public UpgradeTests()
    {
        wallet = game.Add(new CoinManager());
        // The later entry of the same name wins, as the prices of 100 and up show; the null is
        // skipped with a warning.
        shop = game.Add(
            new UpgradeManager { allUpgrades = [new() { upgradeName = Plain, baseCost = 1 }, null, upgrade] });
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Prices_are_cut_down_to_whole_coins_and_levels_are_sold_up_to_the_cap()
    {
        Assert.Equal(
            [100, 114, 132, 152, 174, 201, 231, 266, 305, 351, 404],
            Enumerable.Range(0, 11).Select(upgrade.GetCostForLevel));

        // The first ten prices add up to 2026. With 2025 coins nine levels are bought for 1675,
        // leaving 350, one short of the tenth at 351.
        wallet.SetCoins(2025);
        Assert.Equal(9, Buy(20));
        wallet.AddCoin(1);
        Assert.Equal((1, 0L), (Buy(20), wallet.GetCoins()));
        // Level ten is the cap, and it holds for free levels too.
        Assert.False(shop.TryUpgrade(Plain, free: true));
    }

    /// <summary>
    /// Three paid levels cost 100 + 114 + 132 = 346, and nine tenths, cut down, is 311. After two
    /// free levels the paid one costs 132 but is refunded as the cheapest, 90 from 100.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3, 311)]
    [InlineData(2, 1, 3, 90)]
    [InlineData(2, 0, 2, 0)]
    [InlineData(0, 8, 1, 90)] // An older save may count more paid levels than it has levels.
    public void A_reset_refunds_nine_tenths_of_the_cheapest_paid_levels(int free, int paid, int level, long refund)
    {
        for (var i = 0; i < free; i++)
            shop.TryUpgrade(Plain, free: true);
        wallet.SetCoins(10_000);
        Buy(paid);
        // Only the last case changes anything here: eight levels were paid for, but the saved
        // level drops to 1, so one is refunded.
        game.World.Preferences.SetInt(GamePrefKeys.Upgrades.GetKey(Plain), level);
        // The wallet is emptied so that the final balance is the refund alone.
        wallet.ResetCoins();

        Assert.True(shop.ResetUpgrade(Plain));

        Assert.Equal((refund, 0), (wallet.GetCoins(), shop.GetLevel(Plain)));
        Assert.False(shop.ResetUpgrade(Plain));
    }

    [Fact]
    public void A_refund_counts_paid_levels_above_a_cap_that_has_since_been_lowered()
    {
        wallet.SetCoins(346);
        Buy(3);
        // Had the new cap limited the refund, it would be 90 for one level instead of 311 for
        // three.
        upgrade.maxLevel = 1;

        shop.ResetUpgrade(Plain);

        Assert.Equal(311, wallet.GetCoins());
    }

    [Fact]
    public void Refunds_have_64_bits_and_sums_of_prices_saturate()
    {
        (upgrade.baseCost, upgrade.costMultiplier, upgrade.maxLevel) = (2_000_000_000, 2, 0);
        // With a cap of 0, which sets no limit, three levels cost 2 + 4 + 8 = 14 billion, and the
        // refund of about 12.6 billion would not fit an int.
        wallet.SetCoins(14_000_000_000);
        Buy(3);
        shop.ResetAllUpgrades();

        Assert.Equal((long)(14e9f * 0.9f), wallet.GetCoins());
        // By level 30 one price is about 2.1e18, and three doubling prices from there already
        // exceed a long.
        Assert.Equal(long.MaxValue, upgrade.GetCostForLevels(30, 10));
    }

    [Fact]
    public void An_unknown_upgrade_is_worth_nothing_and_cannot_be_bought()
    {
        // A full wallet rules out lack of coins as the reason for the refusal.
        wallet.SetCoins(long.MaxValue);

        Assert.Equal(
            (0f, true, false),
            (shop.GetValue("Nope"), shop.IsMaxed("Nope"), shop.TryUpgrade("Nope", free: false)));
        // The first warning comes from the null in the list; the three calls for Nope add only one
        // between them.
        Assert.Equal(
            ["Invalid UpgradeData assigned in UpgradeManager.", "Upgrade 'Nope' not found."],
            game.Log.Warnings);
    }

    /// <summary>
    /// Returns how many of the attempts succeeded; those beyond the cap or the wallet simply count
    /// as nothing.
    /// </summary>
    private int Buy(int levels) => Enumerable.Range(0, levels).Count(_ => shop.TryUpgrade(Plain, free: false));
}
