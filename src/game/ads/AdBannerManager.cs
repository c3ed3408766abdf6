/*
 * Holds at most one banner view, and shows it when its load reports success. ShowBannerAd runs the
 * whole path: LoadAd creates a view only if none is held, and the loaded handler then reveals it.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quorvane.Game.Ads;

/// <summary>Holds a banner at the top of the screen.</summary>
public sealed class AdBannerManager : Component
{
    private readonly string _adUnitId = BuildSettings.BannerAdUnitId;
    private IBannerView? _bannerView;

    [MemberNotNull(nameof(_bannerView))]
    public void CreateBannerView()
    {
        Log.Info("Creating banner view");
        DestroyAd();
        _bannerView = World.Online.Ads.CreateBanner(_adUnitId);
    }

    public void DestroyAd()
    {
        if (_bannerView is null)
            return;
        Log.Info("Destroying banner view.");
        _bannerView.Destroy();
        _bannerView = null;
    }

    [MemberNotNull(nameof(_bannerView))]
    public void LoadAd()
    {
        if (_bannerView is null)
            CreateBannerView();
        Log.Info("Loading banner ad.");
        _bannerView.Load();
    }

    public void ShowBannerAd()
    {
        LoadAd();
        // Removed before it is added, so repeated calls on the same view leave one subscription,
        // not several.
        _bannerView.OnLoaded -= HandleOnBannerAdLoaded;
        _bannerView.OnLoaded += HandleOnBannerAdLoaded;
    }

    private void HandleOnBannerAdLoaded()
    {
        Log.Info("Banner ad loaded successfully.");
        // The view may have been destroyed before its load finished.
        _bannerView?.Show();
    }
}
