/*
 * Builds the reward cards once, on the first frame, walking tiers and then milestones in ascending
 * order. The reward and its unlocked state are both looked up by wave and tier.
 */
using Quorvane.Game.Progress;
using Quorvane.Game.Rewards;

namespace Quorvane.Game.Menus;

/// <summary>Fills its object with a card for every milestone of every tier.</summary>
public sealed class AllTierRewardsUI : Component
{
    public required Template rewardCardTemplate;

    protected override void OnFirstFrame() => PopulateAllRewards();

    private void PopulateAllRewards()
    {
        if (TierManager.Live is not { } tiers || RewardManager.Live is not { } track)
        {
            Log.Warning("TierManager or RewardManager is missing.");
            return;
        }

        for (var tier = 1; tier <= tiers.MaxTier; tier++)
        {
            // Milestones count from one, so the last falls on the tier's final reward wave: 4
            // rewards at 25 waves apart give waves 25, 50, 75 and 100.
            for (var milestone = 1; milestone <= tiers.RewardsPerTier; milestone++)
                AddCard(track, tier, milestone * tiers.WavesPerReward);
        }
    }

    private void AddCard(RewardManager track, int tier, int wave)
    {
        var (reward, level) = track.GetRewardForWaveAndTier(wave, tier);
        if (rewardCardTemplate.Instantiate(Owner).Get<RewardCardUI>() is { } card)
            card.Setup(reward, level, tier, wave, track.IsRewardUnlocked(wave, tier));
        else
            Log.Warning("RewardCardUI component missing on rewardCardTemplate.");
    }
}
