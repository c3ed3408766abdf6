/*
 * Each asynchronous request first awaits Answer, which yields once and then throws if Failure is
 * set or a needed sign-in is missing. Changes come after that await, so a failed request leaves
 * the sign-in and Record untouched. SignOut alone takes effect at once and cannot fail.
 */
namespace Quorvane.Tests.Support;

/// <summary>One player's account and record, in memory. A restart keeps the record and ends the sign-in.</summary>
public sealed class FakeBackend : IPlayerBackend, IAccountService, ICloudStore
{
    /// <summary>
    /// Remembers the world instead of a flag: once a restart has made another world current, the
    /// comparison fails without any reset here.
    /// </summary>
    private World? initializedIn;
    private World? signedInIn;

    /// <summary>While set, every request fails with this message.</summary>
    public string? Failure { get; set; }

    public Dictionary<string, object> Record { get; } = [];
    public bool IsInitialized => initializedIn == World.Current;
    public IAccountService? Accounts => IsInitialized ? this : null;
    public ICloudStore Cloud => this;
    public bool IsSignedIn => signedInIn == World.Current;
    public string? PlayerId => IsSignedIn ? "player-42" : null;

    public async Task InitializeAsync()
    {
        await Answer(needsSignIn: false);
        initializedIn = World.Current;
    }

    public async Task SignInAsync(string accessCode)
    {
        await Answer(needsSignIn: false);
        signedInIn = World.Current;
    }

    public void SignOut(bool keepCredentials) => signedInIn = null;

    public Task DeleteAccountAsync() => Answer();

    public async Task SaveAsync(IReadOnlyDictionary<string, object> items)
    {
        await Answer();
        foreach (var (key, value) in items)
            Record[key] = value;
    }

    public async Task<IReadOnlyDictionary<string, CloudItem>?> LoadAllAsync()
    {
        await Answer();
        // A new dictionary, so a later save or delete does not alter what the caller has loaded.
        return Record.ToDictionary(item => item.Key, item => new CloudItem(item.Value));
    }

    public async Task DeleteAllAsync()
    {
        await Answer();
        Record.Clear();
    }

    private async Task Answer(bool needsSignIn = true)
    {
        await Task.Yield();
        if (Failure is not null || (needsSignIn && !IsSignedIn))
            throw new ServiceException(Failure ?? "Not signed in.");
    }
}
