/*
 * Applies a commit whole or, when IsFull, not at all. ReadAll hands out the live dictionary, so
 * later commits show through it.
 */
namespace Quorvane.Tests.Support;

/// <summary>A disk in memory: it holds only what has been committed.</summary>
public sealed class MemoryStorage : IPreferenceStorage
{
    public Dictionary<string, object> Values { get; } = [];
    public int Commits { get; private set; }
    public bool IsFull { get; set; }

    public IReadOnlyDictionary<string, object> ReadAll() => Values;

    public bool TryCommit(IReadOnlyDictionary<string, object?> changes)
    {
        if (IsFull)
            return false;
        foreach (var (key, value) in changes)
        {
            // A null value marks a deleted key; it is never stored.
            if (value is null)
                Values.Remove(key);
            else
                Values[key] = value;
        }

        Commits++;
        return true;
    }
}
