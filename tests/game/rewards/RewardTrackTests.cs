/*
 * Tests the track of rewards for reaching waves: 25 tiers with milestones at waves 250, 500, 750
 * and 1000 each. RewardManager turns a wave and tier into one milestone, saves its key, and passes
 * the reward to the manager in charge of it. Whole-game tests cover play, restarts and the real
 * table, while bare worlds with hand-made tables cover missing data and managers. In those worlds
 * the receiving managers are added before the track.
 */
using Quorvane.Game.Abilities;
using Quorvane.Game.Progress;
using Quorvane.Game.Rewards;

namespace Quorvane.Tests.Game.Rewards;

public class RewardTrackTests
{
    [Fact]
    public void Entering_wave_250_unlocks_the_pulse_in_mid_run_once_and_for_good()
    {
        using var game = TestGame.Launch(Saves.ContinueAt(249), Saves.Tough);
        game.StartRun();
        Assert.False(game.Shows("Ready!"));

        game.PlayUntil(() => game.Waves.CurrentWave == 250);
        Assert.True(game.Button("ShockwavePulse").Interactable);

        game.Restart();
        game.StartRun();
        // Playing past wave 250 in a second session must not log another unlock.
        game.PlayUntil(() => game.Waves.CurrentWave == 252);
        game.AssertShows("Ready!");
        Assert.Single(game.Log.Infos, line => line.Contains("Unlocked reward", StringComparison.Ordinal));
    }

    /// <summary>
    /// A key joins the tier and the index of the milestone, wave / 250 - 1, so wave 600 gives 1-1
    /// and wave 1249 gives index 3. Wave 1250 would be a fifth milestone and must not spill into
    /// tier 2. Tier 1,073,741,825 is 2^30 + 1: four times 2^30 wraps to 0 in an int and would pass
    /// for tier 1.
    /// </summary>
    [Theory]
    [InlineData(249, 1, null)]
    [InlineData(600, 1, "1-1")]
    [InlineData(1249, 25, "25-3")]
    [InlineData(1250, 1, null)]
    [InlineData(250, 26, null)]
    [InlineData(250, 1_073_741_825, null)]
    public void A_wave_unlocks_only_the_milestone_that_it_belongs_to(int wave, int tier, string? key)
    {
        using var game = TestGame.Launch();

        Assert.Equal(key is not null, RewardManager.Required.TryUnlockRewardForWaveAndTier(wave, tier));

        // A second try fails in either case, because the reward is already held or was never
        // there.
        Assert.False(RewardManager.Required.TryUnlockRewardForWaveAndTier(wave, tier));
        Assert.Equal(key, game.World.Preferences.GetString(GamePrefKeys.Rewards.UnlockedRewardKeys));
    }

    [Fact]
    public void Unlocking_everything_reaches_all_ten_targets_once_and_keeps_a_higher_record()
    {
        using var game = TestGame.Launch(Saves.HighestWave(2, 1460));

        RewardManager.Required.UnlockAllRewardsAndTiers();
        game.Restart();
        // Repeating this after a restart must grant nothing twice, which the coin total below
        // would reveal.
        RewardManager.Required.UnlockAllRewardsAndTiers();

        Assert.All(
            [
                FreezeAbilityManager.Required.CurrentLevel, SuperSpeedAbilityManager.Required.CurrentLevel,
                IncomeBoostAbilityManager.Required.CurrentLevel, RadiusBoostAbilityManager.Required.CurrentLevel,
                ShockwavePulseAbilityManager.Required.CurrentLevel,
                RhythmicShockwaveAbilityManager.Required.CurrentLevel,
                SkinManager.Required.GetUnlockedSkins().Count,
            ],
            level => Assert.Equal(12, level));
        // Seven targets of 12 levels, 5 skip levels and the endless mode account for 90 of the 100
        // rewards, leaving ten for coins.
        Assert.Equal((9_230_000_000, 5), (game.Wallet, WaveManager.Required.CurrentLevel));
        Assert.True(TierManager.Required.IsEndlessModeUnlocked);
        // Tier 1 is raised to wave 1000, but the better record of 1460 in tier 2 stays.
        Assert.Equal((1000, 1460), (HighestWaves.Of(1), HighestWaves.Of(2)));
        Assert.Equal(100, RewardManager.Required.GetUnlockedRewards().Count);
    }

    /// <summary>
    /// The three cases lack, in order, the level entry, the skin's model, and the freeze manager,
    /// which is not added to this world.
    /// </summary>
    [Theory]
    [InlineData(RewardType.CoinsReward, 0)]
    [InlineData(RewardType.SkinsReward, 1)]
    [InlineData(RewardType.FreezeAbility, 1)]
    public void A_reward_without_its_level_model_or_manager_warns_and_grants_nothing(RewardType kind, int levels)
    {
        using var game = new TestWorld();
        game.Add(new TierManager());
        game.Add(new CoinManager());
        game.Add(new SkinManager());
        var entries = Enumerable.Repeat(new RewardData.RewardLevelData(), levels);
        var track = game.Add(new RewardManager
        {
            allRewards = [new() { rewardType = kind, levels = [.. entries] }],
            rewardProgression = [new() { rewardType = kind }],
        });
        game.Step();

        track.TryUnlockRewardForWaveAndTier(250, 1);
        game.Step();

        Assert.Single(game.Log.Warnings);
        // The milestone is still saved as unlocked, but no coins, skin or ability level are
        // written.
        Assert.Equal([GamePrefKeys.Rewards.UnlockedRewardKeys], game.Storage.Values.Keys);
    }

    [Fact]
    public void Endless_mode_and_abilities_are_granted_without_a_level_entry()
    {
        RewardType[] kinds = [RewardType.UnlockEndlessMode, RewardType.FreezeAbility];
        using var game = new TestWorld();
        var tiers = game.Add(new TierManager());
        var freeze = game.Add(new FreezeAbilityManager());
        var track = game.Add(new RewardManager
        {
            allRewards = [.. kinds.Select(kind => new RewardData { rewardType = kind })],
            rewardProgression = [.. kinds.Select(kind => new RewardManager.RewardReference { rewardType = kind })],
        });
        game.Step();

        // Waves 250 and 500 of tier 1 map to the first and second entries, so the order of the
        // kinds matters.
        track.TryUnlockRewardForWaveAndTier(250, 1);
        track.TryUnlockRewardForWaveAndTier(500, 1);

        Assert.Equal((true, 1), (tiers.IsEndlessModeUnlocked, freeze.CurrentLevel));
    }
}
