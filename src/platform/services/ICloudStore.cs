namespace Quorvane.Platform.Services;

/// <summary>The signed-in player's items. Every request fails while nobody is signed in.</summary>
public interface ICloudStore
{
    /// <summary>Saves all the items or none of them. Every value is a long, an int or a string.</summary>
    Task SaveAsync(IReadOnlyDictionary<string, object> items);

    Task<IReadOnlyDictionary<string, CloudItem>?> LoadAllAsync();

    Task DeleteAllAsync();
}
