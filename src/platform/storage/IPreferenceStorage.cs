namespace Quorvane.Platform.Storage;

/// <summary>
/// Where the preferences are kept between runs of the program. Every value is an int, a float or a string.
/// </summary>
public interface IPreferenceStorage
{
    IReadOnlyDictionary<string, object> ReadAll();

    /// <summary>
    /// Writes all the changes or none of them; a null value deletes its key. After false the same changes, with any
    /// newer ones, are offered again at the end of every frame.
    /// </summary>
    bool TryCommit(IReadOnlyDictionary<string, object?> changes);

    /// <summary>Why the last changes were refused, where the storage can say more than that the disk is full.</summary>
    string? WhyNotSaved => null;
}
