using Quorvane.Game.Abilities;
using Quorvane.Game.Progress;

namespace Quorvane.Game.Rewards;

/// <summary>Hands each kind of reward to the manager that it is for.</summary>
internal static class RewardGrants
{
    public static void Grant(RewardData reward, int level)
    {
        var name = $"{reward.displayName} (Level {level})";
        if (!Enum.IsDefined(reward.rewardType))
            Log.Info($"[ApplyReward] Applied reward: {name}");
        else if (!TryGrant(reward, level))
            Log.Warning($"[RewardManager] Cannot grant {name}: its level, model or manager is missing.");
    }

    /// <summary>Only coins and skins need their level's entry. The others are handed just the number.</summary>
    private static bool TryGrant(RewardData reward, int level) => reward.rewardType switch
    {
        RewardType.CoinsReward => reward.GetStatsForLevel(level) is { } stats
            && To(CoinManager.Live, wallet => AddCoins(wallet, stats.effectValue)),
        RewardType.SkinsReward => reward.GetTemplate(level) is { } skin
            && To(SkinManager.Live, skins => skins.UnlockSkin(skin)),
        RewardType.FreezeAbility => ToAbility<FreezeAbilityManager>(level),
        RewardType.RhythmicShockwave => ToAbility<RhythmicShockwaveAbilityManager>(level),
        RewardType.SuperSpeed => ToAbility<SuperSpeedAbilityManager>(level),
        RewardType.RadiusBoost => ToAbility<RadiusBoostAbilityManager>(level),
        RewardType.ShockwavePulse => ToAbility<ShockwavePulseAbilityManager>(level),
        RewardType.CoinMultiplier => ToAbility<IncomeBoostAbilityManager>(level),
        RewardType.UnlockEndlessMode => To(TierManager.Live, tiers => tiers.UnlockEndlessMode()),
        RewardType.WaveSkipper => To(WaveManager.Live, waves => waves.UnlockLevel(level)),
        _ => false,
    };

    private static void AddCoins(CoinManager wallet, float amount)
    {
        if (!float.IsPositiveInfinity(amount))
            wallet.AddCoin((int)MathF.Floor(amount));
    }

    private static bool ToAbility<T>(int level) where T : AbilityManager<T> =>
        To(SingleInstance<T>.Live, ability => ability.UnlockLevel(level));

    private static bool To<T>(T? target, Action<T> grant) where T : class
    {
        if (target is not null)
            grant(target);
        return target is not null;
    }
}
