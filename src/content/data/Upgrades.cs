/*
 * Sets the price, starting value, growth and level cap of the player's upgrades as shared static
 * instances. Health and Income grow by a percentage, the other four by a fixed amount. All lists
 * the same instances, so the named fields and the list lead to the same data.
 */
using Quorvane.Game.Progress;

namespace Quorvane.Content.Data;

/// <summary>The six upgrades. At their caps, hit points, damage and the income of one kill still fit 32 bits.</summary>
public static class Upgrades
{
    public static readonly UpgradeData Damage = new()
    {
        upgradeName = UpgradeNames.PlayerDamage,
        baseCost = 400,
        costMultiplier = 1.1f,
        baseValue = 30,
        valueIncreasePerLevel = 6,
        maxLevel = 300,
    };

    public static readonly UpgradeData DamageMultiplier = new()
    {
        upgradeName = UpgradeNames.PlayerDamageMultiplier,
        baseCost = 5_000,
        costMultiplier = 1.15f,
        baseValue = 1,
        valueIncreasePerLevel = 0.05f,
        maxLevel = 200,
    };

    public static readonly UpgradeData Radius = new()
    {
        upgradeName = UpgradeNames.DamageRadius,
        baseCost = 500,
        costMultiplier = 1.35f,
        baseValue = 2,
        valueIncreasePerLevel = 0.1f,
        maxLevel = 30,
    };

    /// <summary>
    /// Taken as compound growth, 10 % over 170 levels turns 100 into about 1.09 billion; eight
    /// levels more would pass the signed 32-bit limit of about 2.15 billion.
    /// </summary>
    public static readonly UpgradeData Health = new()
    {
        upgradeName = UpgradeNames.PlayerHealth,
        baseCost = 300,
        costMultiplier = 1.15f,
        baseValue = 100,
        percentIncreasePerLevel = 0.1f,
        maxLevel = 170,
    };

    public static readonly UpgradeData Income = new()
    {
        upgradeName = UpgradeNames.IncomeMultiplier,
        baseCost = 1_400,
        costMultiplier = 1.4f,
        baseValue = 1,
        percentIncreasePerLevel = 0.05f,
        maxLevel = 100,
    };

    public static readonly UpgradeData GameSpeed = new()
    {
        upgradeName = UpgradeNames.GameSpeed,
        baseCost = 5_000,
        costMultiplier = 8,
        baseValue = 1,
        valueIncreasePerLevel = 0.5f,
        maxLevel = 4,
    };

    /// <summary>
    /// Static initializers run in the order they are written, so this must stay below the six
    /// fields: above them it would collect nulls.
    /// </summary>
    public static IReadOnlyList<UpgradeData> All { get; } =
        [Damage, DamageMultiplier, Radius, Health, Income, GameSpeed];
}
