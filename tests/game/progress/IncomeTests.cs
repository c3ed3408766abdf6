/*
 * Tests what a kill pays, first while the upgrades are missing and then with the advertisement
 * bonus running. GetScaledIncome(10, 3) is the common yardstick: 1 without upgrades, 30 with them
 * and 60 with the bonus.
 */
using Quorvane.Content.Data;
using Quorvane.Game.Progress;

namespace Quorvane.Tests.Game.Progress;

public class IncomeTests
{
    [Fact]
    public void Until_the_upgrades_exist_a_kill_pays_the_base_income()
    {
        using var game = new TestWorld();
        var income = game.Add(new IncomeManager());
        game.Step();
        Assert.Equal(1, income.GetScaledIncome(10, 3));

        game.Add(new UpgradeManager { allUpgrades = [Upgrades.Income] });
        // The income manager started without an upgrade manager and must find the late one within
        // this time.
        game.Play(0.6f);

        Assert.Equal(30, income.GetScaledIncome(10, 3));
    }

    [Fact]
    public void The_bonus_doubles_income_adds_up_to_its_cap_and_drains_even_in_a_pause()
    {
        using var game = TestGame.Launch();
        game.StartQuietRun();
        var income = IncomeManager.Required;
        for (var ad = 0; ad < 13; ad++)
        {
            // The callback throws on purpose: a failing caller must not cost the player the bonus.
            income.TryApplyAdBonus(() => throw new InvalidOperationException("A careless caller."));
            game.Ads.Showing!.WatchToEnd();
            game.Step(2);
        }

        // Thirteen advertisements fill the cap of 10,800 seconds, three hours; the tolerance
        // covers the frames played since the last one.
        Assert.Equal(10_800, income.RemainingAdBonusTime, 0.1f);
        Assert.Equal(60, income.GetScaledIncome(10, 3));
        game.AssertShows("$/K: 2");

        game.World.Clock.TimeScale = 0;
        // One frame outlasts the whole bonus while game time stands still. The bonus is still
        // active after the first step and gone after the second.
        game.FrameLength = 11_000;
        game.Step();
        Assert.True(income.IsCoinBonusActive);
        game.Step();
        Assert.Equal(30, income.GetScaledIncome(10, 3));
        game.AssertShows("$/K: 1");
    }
}
