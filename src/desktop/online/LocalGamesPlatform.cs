using System.Security.Cryptography;
using System.Text;
using Quorvane.Content.Panels;

namespace Quorvane.Desktop.Online;

/// <summary>Takes the computer's user for the player, after asking once.</summary>
internal sealed class LocalGamesPlatform(string userName, ServicesFile file, AccessCodes codes) : IGamesPlatform
{
    private const string AcceptedKey = "LocalProfileAccepted";

    private readonly Question question = new();
    private bool isActive;

    public GamesUser? LocalUser { get; private set; }

    /// <summary>Made from the name alone, so that it is the same in every data folder.</summary>
    private string UserId =>
        $"local-{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(userName)), 0, 8)}";

    public void Activate() => isActive = true;

    public void Authenticate(Action<SignInStatus> onAnswer) => AnswerAsync(onAnswer).Detach();

    // Every code is fresh, whether or not that is asked for.
    public void RequestServerAccessCode(bool forceRefresh, Action<string?> onCode) =>
        NextFrame.Run(() => onCode(LocalUser is null ? null : codes.Issue(LocalUser.Id)));

    private async Task AnswerAsync(Action<SignInStatus> onAnswer)
    {
        await Task.Yield();
        onAnswer(isActive ? await SignInAsync() : SignInStatus.InternalError);
    }

    private async Task<SignInStatus> SignInAsync()
    {
        if (file.Get(AcceptedKey) != 1)
        {
            if (!await question.AskAsync(answer => ServiceForms.LocalProfile(userName, answer)))
                return SignInStatus.Canceled;
            file.Set(AcceptedKey, 1);
        }

        LocalUser = new GamesUser(UserId, userName);
        return SignInStatus.Success;
    }
}
