using Quorvane.Game.Progress;

namespace Quorvane.Game.Rewards;

public static class RewardUtils
{
    /// <summary>Numbers the track: the n-th slot of a kind grants level n of that kind's first definition.</summary>
    public static void PrecalculateLevels(List<RewardManager.RewardReference> rewardProgression,
        List<RewardData> allRewards, Dictionary<int, (RewardData? data, int level)> rewardCache)
    {
        var counts = new Dictionary<RewardType, int>();
        rewardCache.Clear();
        foreach (var (index, slot) in rewardProgression.Index())
        {
            slot.autoLevel = counts.GetValueOrDefault(slot.rewardType) + 1;
            counts[slot.rewardType] = slot.autoLevel;
            rewardCache[index] = (allRewards.Find(reward => reward.rewardType == slot.rewardType), slot.autoLevel);
        }
    }
}
