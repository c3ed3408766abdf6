/*
 * Serves the account and cloud interfaces from one object, with PlayerId as the session. Accounts
 * stays null until InitializeAsync has succeeded; SignInAsync then trades an access code for a
 * player id, which saving, loading and deleting need.
 */
namespace Quorvane.Desktop.Online;

/// <summary>Guards the cloud file: it signs in whoever brings a valid code, and serves nobody else.</summary>
internal sealed class LocalBackend(CloudFile file, AccessCodes codes) : IPlayerBackend, IAccountService, ICloudStore
{
    public bool IsInitialized { get; private set; }
    public IAccountService? Accounts => IsInitialized ? this : null;
    public ICloudStore Cloud => this;
    public bool IsSignedIn => PlayerId is not null;
    public string? PlayerId { get; private set; }

    private string SignedInPlayer => PlayerId ?? throw new ServiceException("Nobody is signed in.");

    public Task InitializeAsync() => InNextFrame(() =>
    {
        // If the check throws, IsInitialized stays false and Accounts null.
        file.Check();
        IsInitialized = true;
    });

    /// <summary>
    /// Redeeming uses up the code before the player is looked up, so another try after a failed
    /// lookup needs a new code.
    /// </summary>
    public Task SignInAsync(string accessCode) =>
        InNextFrame(() => PlayerId = file.FindOrAddPlayer(codes.Redeem(accessCode)));

    // There are no credentials to keep or drop: every sign-in brings a new code.
    public void SignOut(bool keepCredentials) => PlayerId = null;

    public Task DeleteAccountAsync() => InNextFrame(() => file.DeletePlayer(SignedInPlayer));

    public Task SaveAsync(IReadOnlyDictionary<string, object> items) =>
        InNextFrame(() => file.Save(SignedInPlayer, items));

    public async Task<IReadOnlyDictionary<string, CloudItem>?> LoadAllAsync()
    {
        await Task.Yield();
        return file.Load(SignedInPlayer).ToDictionary(item => item.Key, item => new CloudItem(item.Value));
    }

    public Task DeleteAllAsync() => InNextFrame(() => file.DeleteItems(SignedInPlayer));

    private static async Task InNextFrame(Action request)
    {
        // SignedInPlayer is read when the request runs, not when it is called for, so a sign-out
        // in between makes the returned task fail.
        await Task.Yield();
        request();
    }
}
