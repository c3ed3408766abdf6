/*
 * Turns the games platform's callbacks into one awaitable sign-in. It authenticates the player,
 * asks for a server access code, and passes that code to the account service. The callbacks write
 * to shared locals, and the method yields until they report an end. It then shows or clears the
 * notice and returns the result.
 */
namespace Quorvane.Game.Accounts;

/// <summary>
/// One sign-in attempt: the games platform vouches for the player, and the account service takes its word.
/// </summary>
public static class AuthPlatformHandler
{
    public static async Task<SignInResult> SignInWithGooglePlayGamesAsync()
    {
        var online = World.Current.Online;
        var result = new SignInResult();
        string? accessCode = null;
        // Cleared on each callback path that ends the platform's part: a failed status, or the
        // arrival of the code.
        var isWaiting = true;
        var isCanceled = false;

        online.Games.Activate();
        online.Games.Authenticate(status =>
        {
            if (status != SignInStatus.Success)
            {
                Log.Error($"GPG sign-in failed: {status}");
                (isCanceled, isWaiting) = (status == SignInStatus.Canceled, false);
                return;
            }

            var user = online.Games.LocalUser;
            // Filled in before the account service is asked, so the id and name are returned even
            // if that service then refuses.
            result = result with { PlatformId = user?.Id, DisplayName = user?.Name };
            Log.Info($"GPG Signed in: {result.DisplayName} ({result.PlatformId})");
            online.Games.RequestServerAccessCode(forceRefresh: true, code => (accessCode, isWaiting) = (code, false));
        });

        while (isWaiting)
            await Task.Yield();
        // Without a code the account service is not asked, and Success keeps its default of false.
        if (!string.IsNullOrEmpty(accessCode))
            result = result with { Success = await TrySignInAsync(online.Backend, accessCode) };

        // A cancel is the player's own choice, so it clears the notice like a success, though
        // Success stays false.
        if (result.Success || isCanceled)
            World.Current.Notices.Clear(NoticeTopic.Request);
        else
            World.Current.Notices.Show(NoticeTopic.Request, "Signing in has failed.");
        return result;
    }

    private static async Task<bool> TrySignInAsync(IPlayerBackend backend, string accessCode)
    {
        // Any exception, including one from RequiredAccounts, becomes false, so the caller still
        // reaches its notice and returns.
        try
        {
            await backend.RequiredAccounts().SignInAsync(accessCode);
            Log.Info("Ombrix sign-in with GPG successful.");
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"Ombrix Authentication with GPG failed: {exception.Message}");
            return false;
        }
    }

    /// <param name="Success">Both the games platform and the account service agreed.</param>
    public readonly record struct SignInResult(bool Success, string? PlatformId, string? DisplayName);
}
