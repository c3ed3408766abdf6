namespace Quorvane.Game;

public static class Tags
{
    /// <summary>On the object that has an enemy's collider.</summary>
    public const string Enemy = "Enemy";

    /// <summary>On the damage sphere, under which the skin is shown.</summary>
    public const string DamageRadius = "DamageRadius";
}
