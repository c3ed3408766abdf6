/*
 * Selects the texts in RewardData; the explicit numbers keep each kind's value if members are
 * reordered.
 */
namespace Quorvane.Game.Progress;

public enum RewardType
{
    CoinsReward = 0,
    SkinsReward = 1,
    FreezeAbility = 2,
    RhythmicShockwave = 3,
    SuperSpeed = 4,
    RadiusBoost = 5,
    ShockwavePulse = 6,

    /// <summary>A level of the income-boost ability.</summary>
    CoinMultiplier = 7,

    UnlockEndlessMode = 8,
    WaveSkipper = 9,
}
