namespace Quorvane.Game.Progress;

/// <summary>An upgrade's cost curve, value curve and cap.</summary>
public sealed class UpgradeData
{
    public string upgradeName = "";
    public int baseCost = 100;
    public float costMultiplier = 1.15f;
    public float baseValue = 1;

    /// <summary>Above 0, the value compounds by this fraction, not by <see cref="valueIncreasePerLevel"/>.</summary>
    public float percentIncreasePerLevel;

    public float valueIncreasePerLevel;

    /// <summary>0 or less means no cap.</summary>
    public int maxLevel = 10;

    public bool IsCappedAt(int level) => maxLevel > 0 && level >= maxLevel;

    /// <summary>The price of the level after this one. It needs a double: with floats 114 becomes 115.</summary>
    public long GetCostForLevel(int level) => (long)(Math.Pow(costMultiplier, level) * baseCost);

    /// <summary>The price of so many levels in a row, or of as many as are left below the cap.</summary>
    public long GetCostForLevels(int fromLevel, int count) =>
        GetCostIgnoringCap(fromLevel, maxLevel > 0 ? Math.Min(count, maxLevel - fromLevel) : count);

    public long GetCostIgnoringCap(int fromLevel, int count)
    {
        long total = 0;
        for (var i = 0; i < count && total < long.MaxValue; i++)
            total = Amounts.Add(total, GetCostForLevel(fromLevel + i));
        return total;
    }

    public float GetValueForLevel(int level) => percentIncreasePerLevel > 0
        ? baseValue * MathF.Pow(1 + percentIncreasePerLevel, level)
        : baseValue + valueIncreasePerLevel * level;
}
