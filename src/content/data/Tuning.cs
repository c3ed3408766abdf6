using Quorvane.Game.Progress;

namespace Quorvane.Content.Data;

/// <summary>The tuning values that differ from their defaults.</summary>
public static class Tuning
{
    /// <summary>
    /// The last tiers are very sensitive to the health factor: at 1.055, tier 25 takes 15 runs instead of 4.
    /// </summary>
    public static EnemyStatManager Enemies() => new() { tierHealthMultiplier = 1.05f, tierDamageMultiplier = 1.12f };

    public static PlayerStatManager Player() => new() { moveSpeed = 6, waveRadiusMultiplier = 0.01f, maxRadius = 6 };
}
