/*
 * Tests the upgrade screen: buying in steps, level offers for watched ads, resets and prices too
 * large to hold. Most tests enter through Open, which launches with saved values and clicks
 * Upgrades, then press a button within a named card. Six cards are shown, so captions that appear
 * on each are counted against 6.
 */
using Quorvane.Game.Menus;
using Quorvane.Game.Progress;

namespace Quorvane.Tests.Game.Menus;

public class UpgradeScreenTests
{
    /// <summary>
    /// Five levels cost 400 + 440 + 484 + 532 + 585 = 2,441, so one coin less buys none of them.
    /// From 298 a step of ten buys only the two levels left below the cap of 300.
    /// </summary>
    [Theory]
    [InlineData("x1", 0, 400, 1)]
    [InlineData("x5", 0, 2_441, 5)]
    [InlineData("x5", 0, 2_440, 0)]
    [InlineData("x10", 298, long.MaxValue, 300)]
    public void A_step_is_bought_whole_or_not_at_all_and_stops_at_the_cap(
        string step, int level, long coins, int levelAfter)
    {
        using var game = Open(Saves.Coins(coins), Saves.Level(UpgradeNames.PlayerDamage, level));

        game.Click(step);
        game.Click("Buy", within: "Damage");

        Assert.Equal(levelAfter, DamageLevel);
        game.AssertShows($"Lv. {levelAfter}");
        Assert.Equal(levelAfter == 300, game.Shows("Maxed"));
        // A maxed card loses both captions, leaving them on the other five.
        foreach (var caption in (string[])["Buy", "Fast Ad"])
            Assert.Equal(levelAfter == 300 ? 5 : 6, game.Texts().Count(text => text == caption));
        var steps = (string[])["x1", "x5", "x10"];
        Assert.Equal([step], steps.Where(caption => game.Button(caption).Image!.Color != Color.White));
    }

    [Theory]
    [InlineData("Damage", "Per hit: 36")]
    [InlineData("Damage Multiplier", "Factor: 1.05")]
    [InlineData("Radius", "Size: 2.1")]
    [InlineData("Health", "Hit points: 110")]
    [InlineData("Income", "Factor: 1.05")]
    [InlineData("Game Speed", "Top speed: 1.5")]
    public void A_purchase_shows_on_its_card_and_the_other_cards_follow_the_wallet(string card, string value)
    {
        using var game = Open(Saves.Coins(5_000));
        Assert.Equal("5 K", game.World.Scenes.FindFirst<CoinDisplay>()!.coinText.Text);

        game.Click("Buy", within: card);

        game.AssertShows(value);
        // 5,000 coins pay for Game Speed's first level, but not once something else was bought: a
        // level of Damage leaves 4,600.
        Assert.False(game.Button("Buy", within: "Game Speed").Interactable);
    }

    [Theory]
    [InlineData("Buy", 5)]
    [InlineData("Reset", 0)]
    public void Each_offer_grants_its_levels_once_until_a_purchase_or_a_reset(string reopener, int levelAfter)
    {
        using var game = Open(Saves.Coins(1000));
        Assert.Equal([6, 6], ((string[])["+1 Lvl", "+3 Lvl"]).Select(plus => game.Texts().Count(text => text == plus)));
        foreach (var offer in (string[])["Fast Ad", "Long Ad"])
        {
            game.Click(offer, within: "Damage");
            game.Ads.Showing!.WatchToEnd();
        }

        // Two of the twelve offers are used up, one of each kind on the Damage card.
        Assert.Equal(10, game.Texts().Count(text => text.EndsWith(" Lvl", StringComparison.Ordinal)));
        game.Restart();
        game.Click("Upgrades");
        game.Click("Buy", within: "Health");
        // The offers granted 1 + 3 = 4 levels. Both locks survive the restart and the purchase of
        // Health, since only Damage's own card can lift them.
        Assert.Equal((4, 2), (DamageLevel, game.Texts().Count(text => text == "Upgrade to Unlock")));

        game.Click(reopener, within: "Damage");
        Assert.Equal((levelAfter, false), (DamageLevel, game.Shows("Upgrade to Unlock")));
    }

    [Theory]
    [InlineData("Fast Ad", false)]
    [InlineData("Long Ad", true)]
    public void An_offer_whose_ad_is_closed_early_or_fails_grants_nothing_and_can_be_taken_again(
        string offer, bool fails)
    {
        using var game = Open();
        game.Click(offer, within: "Damage");
        (fails ? (Action)game.Ads.Showing!.Fail : game.Ads.Showing!.Close)();
        // Gives the screen a few frames to take in the ad's end before the level is read.
        game.Step(3);
        Assert.Equal(0, DamageLevel);

        game.Click(offer, within: "Damage");

        Assert.NotNull(game.Ads.Showing);
    }

    /// <summary>
    /// Resetting Game Speed drops the saved 3.0x to 1.0x; resetting another card must leave it
    /// alone, even above the top speed.
    /// </summary>
    [Theory]
    [InlineData("Game Speed", "1.0x")]
    [InlineData("Damage", "3.0x")]
    public void A_saved_speed_above_the_top_speed_stays_until_its_own_upgrade_is_reset(string card, string speed)
    {
        using var game = Open(
            Saves.Level(UpgradeNames.GameSpeed, 2), Saves.Deadly, (GamePrefKeys.Settings.CurrentSpeed, 3f));

        game.Click("Reset", within: card);
        game.Restart();
        game.StartRun();

        game.AssertShows(speed);
    }

    [Fact]
    public void A_price_beyond_64_bits_enables_no_buy_and_an_empty_buy_reopens_no_offer()
    {
        using var game = Open(Saves.Coins(5), (GamePrefKeys.Upgrades.GetShortAdLockKey("Dear"), 1));
        // The fifth level alone would cost about 2.1 x 10^21, beyond a long. The price stops at
        // the largest long, which is shown as 9223372 T.
        var dear =
            new UpgradeData { upgradeName = "Dear", baseCost = int.MaxValue, costMultiplier = 1000, maxLevel = 0 };
        // The existing manager goes first, so that Required finds the one added next.
        UpgradeManager.Required.Owner.Destroy();
        game.Add(new UpgradeManager { allUpgrades = [dear], levelsToUpgrade = 10 });
        var card = game.World.Scenes.FindFirst<UpgradeUIHandler>()!;
        card.upgradeData = dear;

        // Called directly, since the button is disabled. Nothing is bought, so the ad lock saved
        // above has to stay.
        card.AttemptUpgrade();

        Assert.Equal(
            ("9223372 T", false, true),
            (card.costText!.Text, card.upgradeButton!.Interactable, card.IsShortAdLocked));
    }

    private static int DamageLevel => UpgradeManager.Required.GetLevel(UpgradeNames.PlayerDamage);

    private static TestGame Open(params (string, object)[] saved)
    {
        var game = TestGame.Launch(saved);
        game.Click("Upgrades");
        return game;
    }
}
