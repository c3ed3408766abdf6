/*
 * Pins the balance formulas for skip prices, enemy strength, the wave-skip limit and reward texts.
 * Most cases call a plain object or a definition directly; only the skip limit needs a TestWorld,
 * since it depends on the manager's unlocked level. Floats are compared exactly, so even
 * reordering a multiplication can fail a case.
 */
using Quorvane.Content.Data;
using Quorvane.Game.Progress;

namespace Quorvane.Tests.Game.Progress;

public class FormulaTests
{
    /// <summary>
    /// The price is 10,000 times the tier, times 1.3 for each wave after the first: two waves at
    /// tier 3 cost 10,000 * 3 * 1.3 = 39,000. Odd values such as 16,899.998 are the float results.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0)]
    [InlineData(1, 5, 50_000)]
    [InlineData(2, 1, 13_000)]
    [InlineData(3, 1, 16_899.998f)]
    [InlineData(2, 3, 39_000)]
    [InlineData(3, 2, 33_799.996f)]
    public void Each_skipped_wave_costs_three_tenths_more(int waves, int tier, float price) =>
        Assert.Equal(price, new WaveManager().GetSkipCost(waves, tier));

    /// <summary>
    /// Hit points follow 5 + 2.5 * wave and damage 1 + 0.3 * wave, so wave 10 gives 30 and 4.
    /// </summary>
    [Theory]
    [InlineData(1, 7.5f, 1.2999999f)]
    [InlineData(2, 10, 1.6f)]
    [InlineData(10, 30, 4)]
    [InlineData(1000, 2505, 301)]
    public void Enemies_grow_stronger_by_the_wave(int wave, float hitPoints, float damage)
    {
        var tuning = new EnemyStatManager();

        Assert.Equal((hitPoints, damage), (tuning.GetScaledEnemyHP(wave, 7), tuning.GetScaledEnemyDamage(wave, 7)));
        tuning.tierHealthMultiplier = 2;
        // The multiplier is raised to the tier: 2 to the third is 8. The tier 7 figure serves as
        // the base, so the default multiplier must leave it unscaled.
        Assert.Equal(hitPoints * 8, tuning.GetScaledEnemyHP(wave, 3));
    }

    /// <summary>
    /// Only two levels are defined. Level 1 lifts a value of 1 to 2, level 2 takes it as it is, and
    /// level 3 has no entry, so its limit is 1 and not the 9.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0)]
    [InlineData(1, 1, 2)]
    [InlineData(2, 1, 1)]
    [InlineData(3, 9, 1)]
    public void The_skip_limit_is_the_levels_value_and_at_least_two_at_the_first(int level, float value, int limit)
    {
        using var game = new TestWorld();
        var definition = new RewardData { levels = [new() { effectValue = value }, new() { effectValue = value }] };
        var waves = game.Add(new WaveManager { waveSkipperRewardData = definition });
        waves.UnlockLevel(level);

        // Twenty tries exceed every limit in the table, so the count comes to rest on the limit
        // itself.
        for (var i = 0; i < 20; i++)
            waves.IncreaseWavesToSkip();

        Assert.Equal(limit, waves.WavesToSkip);
    }

    [Fact]
    public void Rewards_describe_their_levels()
    {
        Assert.Equal("+30,000,000 Coins", RewardDefinitions.Coins.GetDescription(1));
        Assert.Equal("Massive Blast 8.5X Radius\nCooldown: 12.0s", RewardDefinitions.Pulse.GetDescription(12));
        Assert.Equal(
            "Coin Multiplier 4.2X\nDuration: 32.0s\nCooldown: 35.0s",
            RewardDefinitions.IncomeBoost.GetDescription(12));
        // Level 13 is one more than unlocking everything reaches, yet it still gets a name and a
        // plain description.
        Assert.Equal(
            ("Freeze Lv.13", "Freeze Ability"),
            (RewardDefinitions.Freeze.GetDisplayName(13), RewardDefinitions.Freeze.GetDescription(13)));
    }
}
