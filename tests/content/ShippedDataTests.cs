/*
 * Holds the shipped rewards, skins and upgrades against each other and against the number types
 * that their values must fit.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Data;
using Quorvane.Game.Progress;

namespace Quorvane.Tests.Content;

public class ShippedDataTests
{
    [Fact]
    public void Every_slot_of_the_track_has_exactly_one_level_to_grant()
    {
        var slots = RewardTrack.Slots();

        Assert.Equal(100, slots.Count);
        // Both sides are sorted, so a type with no definition or with two makes them differ.
        Assert.Equal(Enum.GetValues<RewardType>(), RewardDefinitions.All.Select(reward => reward.rewardType).Order());
        Assert.All(RewardDefinitions.All, reward =>
            Assert.Equal(slots.Count(slot => slot.rewardType == reward.rewardType), reward.levels.Count));
    }

    [Fact]
    public void Every_skin_has_a_model_whose_name_can_be_saved_in_a_list()
    {
        var names = RewardDefinitions.ShipSkins.levels.Select(level => level.linkedTemplate!.Name)
            .Append(Skins.Default.Name).ToList();

        Assert.Distinct(names);
        // The pattern turns down an empty name as well as one with a comma.
        Assert.All(names, name => Assert.Matches("^[^,]+$", name));
    }

    [Fact]
    public void At_their_caps_the_upgrades_still_fit_their_numbers()
    {
        static float AtCap(UpgradeData upgrade) => upgrade.GetValueForLevel(upgrade.maxLevel);

        Assert.True(AtCap(Upgrades.Health) < int.MaxValue);
        // As a float, int.MaxValue rounds up to 2147483648, so the product must stay below 2 to
        // the power of 31.
        Assert.True(AtCap(Upgrades.Damage) * AtCap(Upgrades.DamageMultiplier) < int.MaxValue);
        // Prices the last ten levels before the cap: from 40 for a cap of 50, and from 0 for a cap
        // under 10.
        Assert.All(Upgrades.All, upgrade =>
            Assert.True(upgrade.GetCostForLevels(Math.Max(0, upgrade.maxLevel - 10), 10) < long.MaxValue));
    }
}
