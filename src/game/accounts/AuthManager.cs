using Quorvane.Game.Progress;

namespace Quorvane.Game.Accounts;

/// <summary>Starts the online services, signs the player in, and deletes the online profile on request.</summary>
public sealed class AuthManager : PersistentManager<AuthManager>
{
    private const string DisplayNameKey = GamePrefKeys.PlayerInfo.DisplayName;
    private const string DidSignInBeforeKey = GamePrefKeys.PlayerInfo.DidSignInBefore;

    /// <summary>Raised at the end of each attempt, with whether it succeeded.</summary>
    public event Action<bool>? OnSignInComplete;

    public event Action? OnProfileDeleted;

    public bool IsSignedIn => Backend.Accounts is { IsSignedIn: true };
    public string? OmbrixPlayerId => Backend.Accounts?.PlayerId;
    public string? GooglePlayId { get; private set; }

    /// <summary>The stored name at first, then the name that the last attempt brought, if any.</summary>
    public string? DisplayName { get; private set; }

    /// <summary>Never set on this platform.</summary>
    public string? AppleGameCenterId { get; private set; }

    private IPlayerBackend Backend => World.Online.Backend;

    public void AutoSignIn()
    {
        if (!Preferences.GetFlag(DidSignInBeforeKey))
        {
            Log.Info("No previous sign-in found. Please sign in manually.");
            return;
        }

        Log.Info("Auto-signing in...");
        SignInWithPlatformAsync().Detach();
    }

    public async Task SignInWithPlatformAsync()
    {
        var result = await AuthPlatformHandler.SignInWithGooglePlayGamesAsync();
        DisplayName = result.DisplayName;
        GooglePlayId = result.PlatformId;
        if (result.Success)
        {
            Log.Info("✅ Signed in with Google Play Games");
            Log.Info($"🔹 Display Name: {DisplayName}");
            Log.Info($"🔹 Google Play ID: {GooglePlayId}");
            Log.Info($"🔹 Ombrix Player ID: {OmbrixPlayerId}");
            Preferences.SetFlag(DidSignInBeforeKey, true);
            Preferences.SetString(DisplayNameKey, DisplayName ?? "");
            Preferences.Flush();
        }

        OnSignInComplete.Raise(result.Success);
    }

    public void SignOut()
    {
        Backend.Accounts?.SignOut(keepCredentials: true);
        AppleGameCenterId = GooglePlayId = DisplayName = null;
    }

    /// <summary>Deletes the cloud record and the account. The progress on this device stays.</summary>
    public void DeleteProfile() => DeleteProfileAsync().Detach();

    protected override void OnPublished() => InitializeOmbrixServices().Detach();

    protected override void OnFirstFrame()
    {
        DisplayName = Preferences.GetString(DisplayNameKey);
        AutoSignInWhenReadyAsync().Detach();
    }

    private async Task InitializeOmbrixServices()
    {
        try
        {
            await Backend.InitializeAsync();
            Log.Info("Ombrix Services Initialized.");
        }
        catch (Exception exception)
        {
            Log.Error($"Ombrix Services failed to initialize: {exception.Message}");
        }
    }

    private async Task AutoSignInWhenReadyAsync()
    {
        while (!Backend.IsInitialized)
            await Task.Yield();
        AutoSignIn();
    }

    private async Task DeleteProfileAsync()
    {
        try
        {
            await Backend.Cloud.DeleteAllAsync();
            await Backend.RequiredAccounts().DeleteAccountAsync();
        }
        catch (Exception exception)
        {
            Log.Error($"❌ Failed to delete the profile: {exception.Message}");
            World.Notices.Show(NoticeTopic.Request, "Your profile could not be deleted.");
            return;
        }

        World.Notices.Clear(NoticeTopic.Request);
        SignOut();

        // Otherwise the next start would sign in by itself, and so make the profile anew.
        Preferences.DeleteKey(DidSignInBeforeKey);
        Preferences.DeleteKey(DisplayNameKey);
        Preferences.Flush();
        OnProfileDeleted.Raise();
    }
}
