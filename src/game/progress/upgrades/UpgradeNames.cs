namespace Quorvane.Game.Progress;

/// <summary>The upgrades that the rules ask for by name. The names are also part of their stored keys.</summary>
public static class UpgradeNames
{
    public const string PlayerDamage = "PlayerDamage";
    public const string PlayerDamageMultiplier = "PlayerDamageMultiplier";
    public const string DamageRadius = "DamageRadius";
    public const string PlayerHealth = "PlayerHealth";
    public const string IncomeMultiplier = "IncomeMultiplier";
    public const string GameSpeed = "GameSpeed";
}
