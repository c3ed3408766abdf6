namespace Quorvane.Game.Ads;

/// <summary>Keeps one full-screen advertisement of one format loaded, and replaces it once it has been shown.</summary>
public abstract class AdSlot<TSelf> : PersistentManager<TSelf> where TSelf : AdSlot<TSelf>
{
    private readonly AdFormat format;
    private readonly string _adUnitId;
    private readonly AdSlotMessages messages;
    private IFullScreenAd? heldAd;

    private protected AdSlot(AdFormat format, string adUnitId, AdSlotMessages messages)
    {
        this.format = format;
        _adUnitId = adUnitId;
        this.messages = messages;
    }

    private protected IFullScreenAd? ReadyAd => heldAd is { CanShow: true } ? heldAd : null;

    /// <summary>Drops the held ad and asks for a new one. Nothing retries a load that fails.</summary>
    private protected void Load(Action? onAdLoaded = null)
    {
        heldAd?.Destroy();
        heldAd = null;

        Log.Info(messages.Loading);
        World.Online.Ads.Load(format, _adUnitId, (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                Log.Error(messages.LoadFailed + error?.Message);
                return;
            }

            Log.Info(messages.Loaded);
            heldAd = ad;
            RegisterReloadHandler(ad);
            onAdLoaded?.Invoke();
        });
    }

    /// <summary>The ad to show now, or none and a warning.</summary>
    private protected IFullScreenAd? AdToShow()
    {
        var ad = ReadyAd;
        if (ad is null)
            Log.Warning(messages.NotReady);
        return ad;
    }

    // Armed at the load, not at the reward: an ad that is closed early must not leave the slot spent.
    private void RegisterReloadHandler(IFullScreenAd ad)
    {
        ad.OnClosed += () =>
        {
            if (messages.Closed is not null)
                Log.Info(messages.Closed);
            Load();
        };
        ad.OnFailedToShow += error =>
        {
            if (messages.ShowFailed is not null)
                Log.Error(messages.ShowFailed + error?.Message);
            Load();
        };
    }
}
