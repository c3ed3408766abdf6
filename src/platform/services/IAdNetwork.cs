namespace Quorvane.Platform.Services;

public enum AdFormat
{
    Interstitial,
    RewardedInterstitial,
    Rewarded,
}

public interface IAdNetwork
{
    void Initialize(Action onComplete);

    /// <param name="onResult">Gets the ad, or no ad and perhaps the reason.</param>
    void Load(AdFormat format, string adUnitId, Action<IFullScreenAd?, ServiceError?> onResult);

    /// <summary>A banner of the standard size at the top of the screen, empty until it is loaded.</summary>
    IBannerView CreateBanner(string adUnitId);
}
