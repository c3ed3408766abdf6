/*
 * Turns a reward's kind and level into its name, description, figures and template. Lookups by
 * level go through GetStatsForLevel, which answers null outside the list; GetTemplate passes that
 * null on, and GetDescription falls back to a text for the kind alone. The kind picks the wording,
 * and with it the meaning of effectValue.
 */
namespace Quorvane.Game.Progress;

/// <summary>One kind of reward with all its levels, which are counted from 1.</summary>
public sealed class RewardData
{
    public RewardType rewardType;
    public string displayName = "";
    public Sprite? icon;
    public List<RewardLevelData> levels = [];

    /// <summary>
    /// Level 1 sits at index 0: with three levels, 3 gives levels[2], while 0 and 4 give null.
    /// </summary>
    public RewardLevelData? GetStatsForLevel(int level) =>
        level >= 1 && level <= levels.Count ? levels[level - 1] : null;

    /// <summary>
    /// Null may mean that the level does not exist or that it has no template.
    /// </summary>
    public Template? GetTemplate(int level) => GetStatsForLevel(level)?.linkedTemplate;

    public bool HasTemplate(int level) => GetTemplate(level) is not null;

    /// <summary>
    /// The level is not looked up, so one beyond the list still appears in the name. The first
    /// three kinds ignore displayName, and a value outside the enum shows it without a level.
    /// </summary>
    public string GetDisplayName(int level) => rewardType switch
    {
        RewardType.CoinsReward => "Coins Reward",
        RewardType.SkinsReward => "New skin",
        RewardType.UnlockEndlessMode => "Endless Fun Mode",
        _ when Enum.IsDefined(rewardType) => $"{displayName} Lv.{level}",
        _ => displayName,
    };

    public string GetDescription(int level) => GetStatsForLevel(level) is { } stats ? Describe(stats) : DescribeKind();

    private string Describe(RewardLevelData stats)
    {
        // The figures are formatted by the current culture, so 1500 coins reads "+1,500 Coins" in
        // US English.
        var value = stats.effectValue;
        var cooldown = $"Cooldown: {stats.cooldown:F1}s";
        var timing = $"Duration: {stats.duration:F1}s\n{cooldown}";
        // Endless mode has no figures to show, so it falls through to the text for its kind.
        return rewardType switch
        {
            RewardType.CoinsReward => $"+{value:N0} Coins",
            RewardType.SkinsReward => stats.levelName ?? "",
            RewardType.FreezeAbility => $"Freeze enemies for {stats.duration:F1}s\n{cooldown}",
            RewardType.RhythmicShockwave => $"Rhythmic Blasts {value:F1}X Radius\n{timing}",
            RewardType.SuperSpeed => $"Gain {value:F1}X Movement Speed\n{timing}",
            RewardType.RadiusBoost => $"Increase Radius by {value:F1}X\n{timing}",
            RewardType.ShockwavePulse => $"Massive Blast {value:F1}X Radius\n{cooldown}",
            RewardType.CoinMultiplier => $"Coin Multiplier {value:F1}X\n{timing}",
            RewardType.WaveSkipper => $"Skip a maximum of\n{value:F1} Waves",
            _ => DescribeKind(),
        };
    }

    /// <summary>
    /// Also serves levels without stats, so these texts must not depend on any figure.
    /// </summary>
    private string DescribeKind() => rewardType switch
    {
        RewardType.CoinsReward => "Coins Reward",
        RewardType.SkinsReward => "Unlocks a new Skin",
        RewardType.FreezeAbility => "Freeze Ability",
        RewardType.RhythmicShockwave => "Rhythmic Shockwave",
        RewardType.SuperSpeed => "Super Speed",
        RewardType.RadiusBoost => "Radius Boost",
        RewardType.ShockwavePulse => "Shockwave Pulse",
        RewardType.CoinMultiplier => "Coin Multiplier",
        RewardType.UnlockEndlessMode => "Unlocks Endless Fun Mode!\nWith overpowered abilities!",
        RewardType.WaveSkipper => "Wave Skipper",
        _ => "Unknown Reward",
    };

    public sealed class RewardLevelData
    {
        /// <summary>
        /// Serves as the description of a skin reward, where null becomes an empty text.
        /// </summary>
        public string? levelName;

        /// <summary>Coins, a factor or a number of waves, by the kind of reward.</summary>
        public float effectValue;

        public float duration;
        public float cooldown;

        /// <summary>A skin's model.</summary>
        public Template? linkedTemplate;
    }
}
