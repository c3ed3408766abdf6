using System.Globalization;
using Quorvane.Game.Progress;

namespace Quorvane.Game.Rewards;

/// <summary>The reward track: a fixed list of milestones, a few to each tier, each of which is granted once.</summary>
public sealed class RewardManager : PersistentManager<RewardManager>
{
    private const string UnlockedRewardKeysKey = GamePrefKeys.Rewards.UnlockedRewardKeys;

    public List<RewardData> allRewards = [];

    /// <summary>The milestones of tier 1, then those of tier 2, and so on.</summary>
    public List<RewardReference> rewardProgression = [];

    /// <summary>What each index of the track grants. Empty until the track has been numbered.</summary>
    public readonly Dictionary<int, (RewardData? data, int level)> rewardCache = [];

    private readonly HashSet<string> unlockedRewardKeys = [];

    private static TierManager Tiers => TierManager.Required;

    /// <summary>Grants the milestone that the wave belongs to, unless it has been granted before.</summary>
    public bool TryUnlockRewardForWaveAndTier(int wave, int tier)
    {
        // Before the track is numbered the saved milestones are not loaded either, and saving would wipe them.
        var slot = SlotOf(wave);
        var index = GetMilestoneIndex(wave, tier);
        if (!rewardCache.TryGetValue(index, out var reward) || IsRewardUnlocked(wave, tier))
            return false;

        unlockedRewardKeys.Add(KeyOf(tier, slot));
        ApplyReward(wave, tier);
        SaveUnlockedRewards();
        if (reward.data is null)
            return false;
        Log.Info($"[RewardManager] Unlocked reward: {reward.data.displayName} (Level {reward.level}) "
            + $"at wave {wave} [Tier {tier}, Slot {slot}]");
        return true;
    }

    /// <summary>Grants a milestone without noting that it has been.</summary>
    public void ApplyReward(int wave, int tier)
    {
        if (GetRewardForWaveAndTier(wave, tier) is ({ } reward, var level))
            RewardGrants.Grant(reward, level);
    }

    public (RewardData? data, int level) GetRewardForWaveAndTier(int wave, int tier) =>
        rewardCache.GetValueOrDefault(GetMilestoneIndex(wave, tier));

    public bool IsRewardUnlocked(int wave, int tier) =>
        SlotOf(wave) >= 0 && unlockedRewardKeys.Contains(KeyOf(tier, SlotOf(wave)));

    public string GetRewardDescription(int wave, int tier) =>
        GetRewardForWaveAndTier(wave, tier) is ({ } reward, var level) ? reward.GetDescription(level) : "No reward";

    public List<(RewardData data, int level)> GetUnlockedRewards()
    {
        var rewards = new List<(RewardData, int)>();
        foreach (var key in unlockedRewardKeys)
        {
            if (key.Split('-') is [var tierText, var slotText]
                && int.TryParse(tierText, CultureInfo.InvariantCulture, out var tier)
                && int.TryParse(slotText, CultureInfo.InvariantCulture, out var slot)
                && rewardCache.GetValueOrDefault(IndexOf(tier, slot)) is ({ } reward, var level))
            {
                rewards.Add((reward, level));
            }
        }

        return rewards;
    }

    /// <summary>The track's skin slots that have a model, in order.</summary>
    public IEnumerable<(int Index, RewardData Data, int Level, Template Model)> SkinSlots()
    {
        foreach (var (index, slot) in rewardProgression.Index())
        {
            if (slot.rewardType == RewardType.SkinsReward
                && rewardCache.GetValueOrDefault(index) is ({ } reward, var level)
                && reward.GetTemplate(level) is { } model)
            {
                yield return (index, reward, level, model);
            }
        }
    }

    public void ResetUnlockedRewards()
    {
        unlockedRewardKeys.Clear();
        Preferences.DeleteKey(UnlockedRewardKeysKey);
        Preferences.Flush();
    }

    public void UnlockAllRewardsAndTiers()
    {
        for (var tier = 1; tier <= Tiers.MaxTier; tier++)
        {
            for (var slot = 0; slot < Tiers.RewardsPerTier; slot++)
            {
                if (unlockedRewardKeys.Add(KeyOf(tier, slot)))
                    ApplyReward((slot + 1) * Tiers.WavesPerReward, tier);
            }

            HighestWaves.Raise(tier, Tiers.WavesPerTier);
        }

        Tiers.UnlockEndlessMode();
        SaveUnlockedRewards();
        Log.Info("[RewardManager] All rewards and tiers unlocked.");
    }

    protected override void OnFirstFrame() => StartRoutine(StartUp());

    private static string KeyOf(int tier, int slot) => string.Create(CultureInfo.InvariantCulture, $"{tier}-{slot}");

    /// <summary>The milestone of its tier that a wave belongs to, counted from 0, or -1.</summary>
    private static int SlotOf(int wave)
    {
        var slot = Tiers.WavesPerReward == 0 ? -1 : wave / Tiers.WavesPerReward - 1;
        return slot >= 0 && slot < Tiers.RewardsPerTier ? slot : -1;
    }

    /// <summary>The index in the track, or -1. In 64 bits, so that no absurd tier wraps round onto the track.</summary>
    private int IndexOf(int tier, int slot)
    {
        var index = slot + Tiers.RewardsPerTier * (tier - 1L);
        return index >= 0 && index < rewardProgression.Count ? (int)index : -1;
    }

    private int GetMilestoneIndex(int wave, int tier) => SlotOf(wave) >= 0 ? IndexOf(tier, SlotOf(wave)) : -1;

    private IEnumerator<Wait> StartUp()
    {
        while (TierManager.Live is null)
            yield return Wait.NextFrame;
        PrecalculateLevels();
        LoadUnlockedRewards();
    }

    private void PrecalculateLevels() => RewardUtils.PrecalculateLevels(rewardProgression, allRewards, rewardCache);

    private void LoadUnlockedRewards()
    {
        unlockedRewardKeys.Clear();
        var keys = (Preferences.GetString(UnlockedRewardKeysKey) ?? "").Split(',');
        unlockedRewardKeys.UnionWith(keys.Where(key => !string.IsNullOrWhiteSpace(key)));
    }

    private void SaveUnlockedRewards()
    {
        Preferences.SetString(UnlockedRewardKeysKey, string.Join(',', unlockedRewardKeys));
        Preferences.Flush();
    }

    /// <summary>One slot of the track.</summary>
    public sealed class RewardReference
    {
        public RewardType rewardType;

        /// <summary>The level that the slot grants, filled in when the track is numbered.</summary>
        public int autoLevel;
    }
}
