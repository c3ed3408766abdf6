namespace Quorvane.Platform.Services;

public interface IAccountService
{
    bool IsSignedIn { get; }

    string? PlayerId { get; }

    /// <param name="accessCode">From <see cref="IGamesPlatform.RequestServerAccessCode"/>.</param>
    Task SignInAsync(string accessCode);

    /// <param name="keepCredentials">Whether the device may go on signing this player in without asking.</param>
    void SignOut(bool keepCredentials);

    /// <summary>Deletes the signed-in player's account.</summary>
    Task DeleteAccountAsync();
}
