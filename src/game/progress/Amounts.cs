namespace Quorvane.Game.Progress;

/// <summary>Arithmetic for coins, hit points and damage: it rounds half to even and saturates.</summary>
public static class Amounts
{
    public static int Round(float value) => (int)MathF.Round(value);

    public static long RoundToLong(float value) => (long)MathF.Round(value);

    /// <summary>Adds an amount that is not negative.</summary>
    public static long Add(long total, long amount) => total > long.MaxValue - amount ? long.MaxValue : total + amount;
}
