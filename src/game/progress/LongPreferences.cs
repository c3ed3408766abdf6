using System.Globalization;

namespace Quorvane.Game.Progress;

/// <summary>Keeps 64-bit integers in the preference store, as decimal text. Flushing is up to the caller.</summary>
public static class LongPreferences
{
    private static PreferenceStore Store => World.Current.Preferences;

    public static void Save(string key, long value) =>
        Store.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static long Get(string key, long defaultValue) =>
        long.TryParse(Store.GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : defaultValue;

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);
}
