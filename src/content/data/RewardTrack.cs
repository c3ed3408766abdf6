/*
 * Holds the reward of each milestone as a table of 25 tiers by four waves, and hands it out as one
 * flat list. Slots joins the rows in order, so a slot's tier and wave are known only by its place:
 * the index is (tier - 1) * 4 + column, with columns from 0 to 3. No level is stored. It follows
 * from how many earlier slots hold the same kind, so adding, removing or moving an entry shifts
 * the levels of that kind after it.
 */
using Quorvane.Game.Progress;
using Quorvane.Game.Rewards;
using static Quorvane.Game.Progress.RewardType;

namespace Quorvane.Content.Data;

/// <summary>What each milestone grants. The n-th slot of a kind grants that kind's n-th level.</summary>
public static class RewardTrack
{
    // A row for each tier: waves 250, 500, 750 and 1000.
    private static readonly RewardType[][] Tiers =
    [
        [ShockwavePulse, CoinMultiplier, CoinsReward, SkinsReward],
        [FreezeAbility, RadiusBoost, CoinsReward, RhythmicShockwave],
        [SuperSpeed, WaveSkipper, CoinsReward, SkinsReward],
        [ShockwavePulse, CoinMultiplier, CoinsReward, FreezeAbility],
        [RadiusBoost, RhythmicShockwave, CoinsReward, SkinsReward],
        [SuperSpeed, ShockwavePulse, CoinsReward, CoinMultiplier],
        [FreezeAbility, RadiusBoost, CoinsReward, SkinsReward],
        [RhythmicShockwave, WaveSkipper, CoinsReward, SuperSpeed],
        [ShockwavePulse, CoinMultiplier, CoinsReward, SkinsReward],
        [FreezeAbility, RadiusBoost, CoinsReward, RhythmicShockwave],
        [SuperSpeed, ShockwavePulse, CoinMultiplier, SkinsReward],
        [FreezeAbility, WaveSkipper, RadiusBoost, RhythmicShockwave],
        [SuperSpeed, ShockwavePulse, CoinMultiplier, SkinsReward],
        [FreezeAbility, RadiusBoost, RhythmicShockwave, SuperSpeed],
        [ShockwavePulse, CoinMultiplier, FreezeAbility, SkinsReward],
        [RadiusBoost, WaveSkipper, RhythmicShockwave, SuperSpeed],
        [ShockwavePulse, CoinMultiplier, FreezeAbility, SkinsReward],
        [RadiusBoost, RhythmicShockwave, SuperSpeed, ShockwavePulse],
        [CoinMultiplier, FreezeAbility, RadiusBoost, SkinsReward],
        [RhythmicShockwave, WaveSkipper, SuperSpeed, ShockwavePulse],
        [CoinMultiplier, FreezeAbility, RadiusBoost, SkinsReward],
        [RhythmicShockwave, SuperSpeed, ShockwavePulse, CoinMultiplier],
        [FreezeAbility, RadiusBoost, RhythmicShockwave, SkinsReward],
        [SuperSpeed, ShockwavePulse, CoinMultiplier, FreezeAbility],
        [RadiusBoost, RhythmicShockwave, SuperSpeed, UnlockEndlessMode],
    ];

    /// <summary>
    /// Tier 4 at wave 1000 is index 3 * 4 + 3 = 15. It is the second FreezeAbility, after the one
    /// at index 4, and so stands for level 2. The list is built anew at each call, so a caller may
    /// change its own without touching the table.
    /// </summary>
    public static List<RewardManager.RewardReference> Slots() =>
        [.. Tiers.SelectMany(tier => tier).Select(kind => new RewardManager.RewardReference { rewardType = kind })];
}
