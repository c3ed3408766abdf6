namespace Quorvane.Platform.Storage;

/// <summary>The local key-value store. Reads come from memory; a key read as another type gives the default.</summary>
public sealed class PreferenceStore
{
    private readonly IPreferenceStorage storage;
    private readonly Dictionary<string, object> values;
    private readonly Dictionary<string, object?> unsaved = [];
    private bool isFlushWanted;

    internal PreferenceStore(IPreferenceStorage storage)
    {
        this.storage = storage;
        values = new Dictionary<string, object>(storage.ReadAll());
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        values.GetValueOrDefault(key) is int value ? value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) =>
        values.GetValueOrDefault(key) is float value ? value : defaultValue;

    public string? GetString(string key) => values.GetValueOrDefault(key) as string;

    public void SetInt(string key, int value) => unsaved[key] = values[key] = value;

    public void SetFloat(string key, float value) => unsaved[key] = values[key] = value;

    public void SetString(string key, string value) => unsaved[key] = values[key] = value;

    /// <summary>A flag is an int that is 1 when set.</summary>
    public bool GetFlag(string key) => GetInt(key) == 1;

    public void SetFlag(string key, bool value) => SetInt(key, value ? 1 : 0);

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
            unsaved[key] = null;
    }

    public void DeleteAll()
    {
        foreach (var key in values.Keys)
            unsaved[key] = null;
        values.Clear();
    }

    /// <summary>
    /// Has everything written so far saved at the end of this frame, in one transaction. So a purchase is saved whole
    /// or not at all, and 2,000 kills in one step cost one commit.
    /// </summary>
    public void Flush() => isFlushWanted = true;

    /// <returns>False for as long as the storage refuses what was flushed.</returns>
    /// <summary>Why the last flush was refused, in a sentence for the player.</summary>
    internal string WhyNotSaved => storage.WhyNotSaved ?? "The disk may be full, or the file in use.";

    internal bool TryCommitFlushed()
    {
        if (!isFlushWanted)
            return true;
        if (unsaved.Count > 0 && !storage.TryCommit(unsaved))
            return false;
        unsaved.Clear();
        isFlushWanted = false;
        return true;
    }
}
