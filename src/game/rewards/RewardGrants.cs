/*
 * Turns a reward and its level into one call on the manager concerned, and makes that call at
 * once. The switch first builds the call as a delegate, looking up the live manager and, for coins
 * and skins, the level's entry. A null delegate means that there is nothing to call. Only after
 * the switch is the delegate run or its absence logged, so a reward that finds no manager or entry
 * changes no game state.
 */
using Quorvane.Game.Abilities;
using Quorvane.Game.Progress;

namespace Quorvane.Game.Rewards;

/// <summary>Hands each kind of reward to the manager that it is for.</summary>
internal static class RewardGrants
{
    /// <summary>Only coins and skins need their level's entry. The others are handed just the number.</summary>
    public static void Grant(RewardData reward, int level)
    {
        var name = $"{reward.displayName} (Level {level})";
        // A coin or skin arm whose condition finds no entry does not match, so the reward drops to
        // the last arm and ends as null, just as it does when For is given no manager.
        Action? grant = reward.rewardType switch
        {
            RewardType.CoinsReward when reward.GetStatsForLevel(level) is { } stats =>
                For(CoinManager.Live, wallet => AddCoins(wallet, stats.effectValue)),
            RewardType.SkinsReward when reward.GetTemplate(level) is { } skin =>
                For(SkinManager.Live, skins => skins.UnlockSkin(skin)),
            RewardType.FreezeAbility => ForAbility<FreezeAbilityManager>(level),
            RewardType.RhythmicShockwave => ForAbility<RhythmicShockwaveAbilityManager>(level),
            RewardType.SuperSpeed => ForAbility<SuperSpeedAbilityManager>(level),
            RewardType.RadiusBoost => ForAbility<RadiusBoostAbilityManager>(level),
            RewardType.ShockwavePulse => ForAbility<ShockwavePulseAbilityManager>(level),
            RewardType.CoinMultiplier => ForAbility<IncomeBoostAbilityManager>(level),
            RewardType.UnlockEndlessMode => For(TierManager.Live, tiers => tiers.UnlockEndlessMode()),
            RewardType.WaveSkipper => For(WaveManager.Live, waves => waves.UnlockLevel(level)),
            _ => null,
        };

        if (grant is not null)
            grant();
        else if (Enum.IsDefined(reward.rewardType))
            Log.Warning($"[RewardManager] Cannot grant {name}: its level, model or manager is missing.");
        else
            Log.Info($"[ApplyReward] Applied reward: {name}");
    }

    private static void AddCoins(CoinManager wallet, float amount)
    {
        // Fractions are dropped, so 12.9 adds 12 coins. Positive infinity adds nothing, since no
        // int can stand for it.
        if (!float.IsPositiveInfinity(amount))
            wallet.AddCoin((int)MathF.Floor(amount));
    }

    private static Action? ForAbility<T>(int level) where T : AbilityManager<T> =>
        For(SingleInstance<T>.Live, ability => ability.UnlockLevel(level));

    /// <summary>The call that makes the grant, or none without a manager to take it.</summary>
    private static Action? For<T>(T? manager, Action<T> grant) where T : class =>
        manager is null ? null : () => grant(manager);
}
