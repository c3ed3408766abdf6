using Quorvane.Game.Progress;

namespace Quorvane.Game.Ads;

/// <summary>
/// Runs the consent step, then starts advertising and fills the ad slots, at every load of its scene.
/// </summary>
public sealed class AdMobInitializer : Component
{
    private IConsentService Consent => World.Online.Consent;

    protected override void OnFirstFrame() => RequestGDPRConsent();

    private void RequestGDPRConsent() =>
        Consent.Update(new ConsentRequest(IsUnderAgeOfConsent: false), OnConsentInfoUpdated);

    // After an error the last word is the network's, which serves nothing that the player has not allowed.
    private void OnConsentInfoUpdated(ServiceError? consentError)
    {
        if (consentError is not null)
        {
            InitializeAdMob();
            Log.Error(consentError.Message);
            return;
        }

        Consent.ShowFormIfRequired(formError =>
        {
            if (formError is not null || Consent.CanRequestAds)
                InitializeAdMob();
        });
    }

    private void InitializeAdMob() => World.Online.Ads.Initialize(() =>
    {
        Log.Info("AdMob initialized successfully.");
        AdInterstitialManager.Required.LoadInterstitialAd(ShowAppOpenAd);
        AdInterstitialRewardedManager.Live?.LoadRewardedInterstitialAd();
        AdRewardedManager.Live?.LoadRewardedAd();
    });

    // A newcomer meets the first-launch notice, not an advertisement.
    private void ShowAppOpenAd()
    {
        if (Preferences.GetFlag(GamePrefKeys.Settings.FirstOpen))
            AdInterstitialManager.Required.ShowInterstitialAd();
    }
}
