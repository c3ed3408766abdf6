namespace Quorvane.Game.Ads;

/// <summary>The advertisement without a reward, shown when the app opens.</summary>
public sealed class AdInterstitialManager()
    : AdSlot<AdInterstitialManager>(AdFormat.Interstitial, BuildSettings.InterstitialAdUnitId, Messages)
{
    private static readonly AdSlotMessages Messages = new(
        Loading: "Loading the interstitial ad.",
        LoadFailed: "Interstitial ad failed to load: ",
        Loaded: "Interstitial ad loaded.",
        NotReady: "Interstitial ad not ready.",
        Closed: "Interstitial ad closed.",
        ShowFailed: "Interstitial ad failed to show: ");

    /// <param name="onAdLoaded">Called if this load succeeds, and not after later reloads.</param>
    public void LoadInterstitialAd(Action? onAdLoaded = null) => Load(onAdLoaded);

    public void ShowInterstitialAd()
    {
        if (AdToShow() is not { } ad)
            return;
        Log.Info("Showing interstitial ad.");
        ad.Show();
    }
}
