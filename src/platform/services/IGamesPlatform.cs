namespace Quorvane.Platform.Services;

public enum SignInStatus
{
    Success,
    Canceled,
    InternalError,
}

public sealed record GamesUser(string Id, string Name);

/// <summary>Knows who is playing, and vouches for them to the <see cref="IAccountService"/>.</summary>
public interface IGamesPlatform
{
    /// <summary>None until an authentication has succeeded.</summary>
    GamesUser? LocalUser { get; }

    void Activate();

    void Authenticate(Action<SignInStatus> onAnswer);

    /// <param name="onCode">Gets a secret that is good for one sign-in, or nothing. Never log it.</param>
    void RequestServerAccessCode(bool forceRefresh, Action<string?> onCode);
}
