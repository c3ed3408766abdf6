namespace Quorvane.Platform.Services;

public enum PrivacyOptionsRequirement
{
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
}

public readonly record struct ConsentRequest(bool IsUnderAgeOfConsent);

/// <summary>Asks the player whether advertisements are welcome, and remembers the answer.</summary>
public interface IConsentService
{
    bool CanRequestAds { get; }

    /// <summary>Whether the player must be offered a way to change the answer.</summary>
    PrivacyOptionsRequirement PrivacyOptions { get; }

    void Update(ConsentRequest request, Action<ServiceError?> onUpdated);

    /// <param name="onDone">Called when the form is dismissed, or was not needed.</param>
    void ShowFormIfRequired(Action<ServiceError?> onDone);

    void ShowPrivacyOptionsForm(Action<ServiceError?> onDone);
}
