/*
 * Both requests answer through NextFrame with the values held by then, so changing Answer or
 * AccessCode before that frame still counts. Activate has nothing to prepare.
 */
namespace Quorvane.Tests.Support;

public sealed class FakeGamesPlatform : IGamesPlatform
{
    public SignInStatus Answer { get; set; }
    public string? AccessCode { get; set; } = "one-time-code";
    public GamesUser? LocalUser { get; } = new("games-7", "Ada");

    public void Activate()
    {
    }

    public void Authenticate(Action<SignInStatus> onAnswer) => NextFrame.Run(() => onAnswer(Answer));

    public void RequestServerAccessCode(bool forceRefresh, Action<string?> onCode) =>
        NextFrame.Run(() => onCode(AccessCode));
}
