namespace Quorvane.Tests.Support;

/// <summary>
/// Loads any ad in one frame. An ad on show covers nothing and waits for the test to end it, except that an
/// interstitial closes by itself.
/// </summary>
public sealed class FakeAdNetwork : IAdNetwork
{
    public ServiceError? LoadError { get; set; }
    public List<AdFormat> Requested { get; } = [];
    public List<FakeAd> Shown { get; } = [];
    public List<FakeBanner> Banners { get; } = [];

    public FakeAd? Showing => Shown.FindLast(ad => !ad.IsGone);

    public void Initialize(Action onComplete) => NextFrame.Run(onComplete);

    public void Load(AdFormat format, string adUnitId, Action<IFullScreenAd?, ServiceError?> onResult)
    {
        Requested.Add(format);
        NextFrame.Run(() => onResult(LoadError is null ? new FakeAd(format, Shown) : null, LoadError));
    }

    public IBannerView CreateBanner(string adUnitId)
    {
        Banners.Add(new FakeBanner());
        return Banners[^1];
    }
}
