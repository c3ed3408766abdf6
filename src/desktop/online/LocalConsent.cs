using Quorvane.Content.Panels;

namespace Quorvane.Desktop.Online;

/// <summary>Asks in the window until it has an answer, and keeps that.</summary>
internal sealed class LocalConsent(ServicesFile file) : IConsentService
{
    private const string AnswerKey = "AdsAllowed";

    private readonly Question question = new();

    public bool CanRequestAds => Answer == true;

    // Known before any update, because the game reads it only once, in its first frame.
    public PrivacyOptionsRequirement PrivacyOptions => PrivacyOptionsRequirement.Required;

    private bool? Answer => file.Get(AnswerKey) is { } stored ? stored == 1 : null;

    public void Update(ConsentRequest request, Action<ServiceError?> onUpdated) => NextFrame.Run(() => onUpdated(null));

    public void ShowFormIfRequired(Action<ServiceError?> onDone)
    {
        if (Answer is null)
            AskAsync(onDone).Detach();
        else
            NextFrame.Run(() => onDone(null));
    }

    public void ShowPrivacyOptionsForm(Action<ServiceError?> onDone) => AskAsync(onDone).Detach();

    private async Task AskAsync(Action<ServiceError?> onDone)
    {
        var isAllowed = await question.AskAsync(answer => ServiceForms.Consent(Answer, answer));
        file.Set(AnswerKey, isAllowed ? 1 : 0);
        onDone(null);
    }
}
