/*
 * Builds the table of rewards that All lists. Ability works out levels from a curve, Valued makes
 * one level for each number, and ShipSkins makes one for each earned skin; all of them end in
 * Define, which fills in the data and tints the icon. The number of levels is thus the length of
 * the sequence handed to Define, and has to match the reward's slots on the track.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Ui;
using Quorvane.Game.Progress;
using Level = Quorvane.Game.Progress.RewardData.RewardLevelData;

namespace Quorvane.Content.Data;

/// <summary>Every kind of reward, each with as many levels as it has slots on the <see cref="RewardTrack"/>.</summary>
public static class RewardDefinitions
{
    /// <summary>
    /// The curves are straight lines read at k = 0 to 11. Check them before raising this: at k = 15
    /// every cooldown but that of IncomeBoost reaches 0.
    /// </summary>
    private const int AbilityLevels = 12;

    // An ability's (effect value, duration, cooldown) at level k + 1.
    public static readonly RewardData Pulse = Ability(
        RewardType.ShockwavePulse, "Shockwave Pulse", Icons.Burst, k => (3 + 0.5f * k, 0.5f, 45 - 3 * k));

    /// <summary>
    /// Runs from (2, 10, 90) at the first level to (4.2, 32, 35) at the last.
    /// </summary>
    public static readonly RewardData IncomeBoost = Ability(
        RewardType.CoinMultiplier, "Income Boost", Icons.CoinRing, k => (2 + 0.2f * k, 10 + 2 * k, 90 - 5 * k));

    /// <summary>
    /// The effect value stays at 1; a level brings only a longer freeze and a shorter wait, from 4
    /// and 60 to 15 and 16.
    /// </summary>
    public static readonly RewardData Freeze = Ability(
        RewardType.FreezeAbility, "Freeze", Icons.Snowflake, k => (1, 4 + k, 60 - 4 * k));

    public static readonly RewardData RadiusBoost = Ability(
        RewardType.RadiusBoost, "Radius Boost", Icons.Frame, k => (1.5f + 0.1f * k, 8 + k, 60 - 4 * k));

    public static readonly RewardData Rings = Ability(
        RewardType.RhythmicShockwave, "Rhythmic Shockwave", Icons.Rings, k => (3 + 0.3f * k, 4 + k, 90 - 6 * k));

    public static readonly RewardData SuperSpeed = Ability(
        RewardType.SuperSpeed, "Super Speed", Icons.Bolt, k => (1.5f + 0.1f * k, 6 + k, 45 - 3 * k));

    public static readonly RewardData Coins = Valued(
        RewardType.CoinsReward, "Coins", Icons.Coin,
        [30e6f, 150e6f, 300e6f, 500e6f, 750e6f, 1e9f, 1.25e9f, 1.5e9f, 1.75e9f, 2e9f]);

    public static readonly RewardData WaveSkipper = Valued(
        RewardType.WaveSkipper, "Wave Skipper", Icons.FastForward, [15, 20, 25, 30, 35]);

    /// <summary>
    /// The 0 is there to make one level, since an empty list would give the reward none.
    /// </summary>
    public static readonly RewardData EndlessMode =
        Valued(RewardType.UnlockEndlessMode, "Endless Mode", Icons.Infinity, [0]);

    /// <summary>
    /// Levels follow the order of Skins.Earned, so moving a skin there changes the level that
    /// grants it.
    /// </summary>
    public static readonly RewardData ShipSkins = Define(
        RewardType.SkinsReward, "Ship Skin", Icons.Trophy,
        Skins.Earned.Select(skin => new Level { levelName = skin.Name, linkedTemplate = skin }));

    /// <summary>
    /// Must stay below the rewards: static initialisers run in the order written, and a field
    /// further down would still be null here.
    /// </summary>
    public static IReadOnlyList<RewardData> All { get; } =
        [Coins, ShipSkins, Freeze, Rings, SuperSpeed, RadiusBoost, Pulse, IncomeBoost, EndlessMode, WaveSkipper];

    private static RewardData Ability(
        RewardType kind, string name, Sprite icon, Func<int, (float Value, float Duration, float Cooldown)> curve) =>
        Define(kind, name, icon, Enumerable.Range(0, AbilityLevels).Select(curve).Select(level =>
            new Level { effectValue = level.Value, duration = level.Duration, cooldown = level.Cooldown }));

    /// <summary>
    /// Sets only the effect value; duration and cooldown keep their defaults.
    /// </summary>
    private static RewardData Valued(RewardType kind, string name, Sprite icon, float[] values) =>
        Define(kind, name, icon, values.Select(value => new Level { effectValue = value }));

    // Reward cards show icons as they are, so all but the golden coin are coloured here.
    private static RewardData Define(RewardType kind, string name, Sprite icon, IEnumerable<Level> levels) => new()
    {
        rewardType = kind,
        displayName = name,
        icon = icon == Icons.Coin ? icon : icon.Tinted(Theme.Cyan),
        levels = [.. levels],
    };
}
