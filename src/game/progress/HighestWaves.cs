namespace Quorvane.Game.Progress;

/// <summary>The stored record of the highest wave completed in each tier.</summary>
public static class HighestWaves
{
    private static PreferenceStore Store => World.Current.Preferences;

    public static int Of(int tier) => Store.GetInt(GamePrefKeys.Tiers.GetHighestWaveKey(tier));

    /// <summary>Saves the wave unless the tier's record is already as high.</summary>
    public static void Raise(int tier, int wave)
    {
        if (Of(tier) >= wave)
            return;
        Store.SetInt(GamePrefKeys.Tiers.GetHighestWaveKey(tier), wave);
        Store.Flush();
    }
}
