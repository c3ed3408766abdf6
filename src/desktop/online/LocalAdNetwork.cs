using Quorvane.Game;

namespace Quorvane.Desktop.Online;

/// <summary>Serves placeholders, and decides when one may be shown.</summary>
internal sealed class LocalAdNetwork(IConsentService consent, ServicesFile file) : IAdNetwork
{
    private const string LastInterstitialKey = "LastInterstitialAt";
    private const long SecondsBetweenInterstitials = 10 * 60;

    private bool isScreenTaken;

    private static long Now => World.Current.Clock.Calendar.GetUtcNow().ToUnixTimeSeconds();

    // Either way round, so that a clock that was once set far ahead does not end the interstitials for good.
    private bool IsInterstitialDue =>
        file.Get(LastInterstitialKey) is not { } last
        || last <= Now - SecondsBetweenInterstitials
        || last >= Now + SecondsBetweenInterstitials;

    public void Initialize(Action onComplete) => NextFrame.Run(onComplete);

    public void Load(AdFormat format, string adUnitId, Action<IFullScreenAd?, ServiceError?> onResult) =>
        NextFrame.Run(() =>
        {
            if (consent.CanRequestAds)
                onResult(new PlaceholderAd(format, this), null);
            else
                onResult(null, new ServiceError("The player has not allowed advertisements."));
        });

    public IBannerView CreateBanner(string adUnitId) => new PlaceholderBanner(consent);

    /// <summary>Asked at every showing: the player may have withdrawn consent since the ad was loaded.</summary>
    public bool MayShow(AdFormat format) =>
        consent.CanRequestAds && !isScreenTaken && (format != AdFormat.Interstitial || MayInterrupt());

    public void NoteOpened(AdFormat format)
    {
        isScreenTaken = true;
        if (format == AdFormat.Interstitial)
            file.Set(LastInterstitialKey, Now, isChoice: false);
    }

    public void NoteClosed() => isScreenTaken = false;

    // A quick player can start a run in the few frames that the app-open ad takes to load.
    private bool MayInterrupt() => IsInterstitialDue && World.Current.Scenes.ActiveSceneName != SceneNames.Game;
}
