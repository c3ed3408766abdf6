namespace Quorvane.Game.Progress;

/// <summary>The enemies' tuning, and how their strength grows with wave and tier.</summary>
public sealed class EnemyStatManager : PersistentManager<EnemyStatManager>
{
    public float moveSpeed = 3;

    /// <summary>The factor on an enemy's speed during its start boost.</summary>
    public float maxSpeedAtFurthestDistance = 10;

    /// <summary>The length of the start boost, in seconds.</summary>
    public float boostTimer = 1;

    public int baseHP = 5;
    public float healthIncreasePerWave = 0.5f;
    public float tierHealthMultiplier = 1;

    public int baseDamage = 1;
    public float waveDamageMultiplier = 0.3f;
    public float tierDamageMultiplier = 1;

    public float bossSizeMultiplier = 2;
    public float bossHPMultiplier = 5;
    public float bossDamageMultiplier = 5;
    public float bossMovementSpeedMultiplier = 2;

    // Held for the designers; nothing reads these three.
    public float baseSize = 1;
    public float minSpinSpeed = 30;
    public float maxSpinSpeed = 180;

    public float GetScaledEnemyHP(int wave, int tier) =>
        MathF.Pow(tierHealthMultiplier, tier) * ((healthIncreasePerWave * wave + 1) * baseHP);

    public float GetScaledEnemyDamage(int wave, int tier) =>
        MathF.Pow(tierDamageMultiplier, tier) * ((waveDamageMultiplier * wave + 1) * baseDamage);
}
