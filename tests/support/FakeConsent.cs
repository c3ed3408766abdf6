/*
 * Answers each request through NextFrame, never inside the call itself. The errors are read when
 * the callback runs, so a test can still set them after the request. Both forms report the same
 * FormError.
 */
namespace Quorvane.Tests.Support;

/// <summary>A player who has already answered, and by default with yes.</summary>
public sealed class FakeConsent : IConsentService
{
    public bool CanRequestAds { get; set; } = true;
    public PrivacyOptionsRequirement PrivacyOptions { get; set; } = PrivacyOptionsRequirement.Required;
    public ServiceError? UpdateError { get; set; }
    public ServiceError? FormError { get; set; }

    public void Update(ConsentRequest request, Action<ServiceError?> onUpdated) =>
        NextFrame.Run(() => onUpdated(UpdateError));

    public void ShowFormIfRequired(Action<ServiceError?> onDone) => NextFrame.Run(() => onDone(FormError));

    public void ShowPrivacyOptionsForm(Action<ServiceError?> onDone) => NextFrame.Run(() => onDone(FormError));
}
