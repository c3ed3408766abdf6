/*
 * Plays one ad's life for a test. Show uses it up and adds it to the shared list of shown ads, and
 * an interstitial then queues its own Close. The other ways out, Close, WatchToEnd and Fail, all
 * meet in End.
 */
namespace Quorvane.Tests.Support;

public sealed class FakeAd(AdFormat format, List<FakeAd> shown) : IFullScreenAd
{
    private Action<AdReward>? reward;

    public event Action? OnClosed;

    public event Action<ServiceError?>? OnFailedToShow;

    public AdFormat Format => format;
    public bool CanShow { get; private set; } = true;
    public bool IsGone { get; private set; }

    public void Show(Action<AdReward>? onRewardEarned = null)
    {
        CanShow = false;
        reward = onRewardEarned;
        shown.Add(this);
        if (format == AdFormat.Interstitial)
            NextFrame.Run(Close);
    }

    public void Destroy() => CanShow = false;

    /// <summary>Earns the reward and closes the ad.</summary>
    public void WatchToEnd()
    {
        reward?.Invoke(new AdReward("Coins", 2.5));
        Close();
    }

    /// <summary>Closes the ad without earning its reward.</summary>
    public void Close() => End(() => OnClosed?.Invoke());

    public void Fail() => End(() => OnFailedToShow?.Invoke(new ServiceError("No screen.")));

    private void End(Action notify)
    {
        // The first ending wins: an interstitial closed by hand ignores the Close queued for it,
        // so its listeners hear once.
        if (IsGone)
            return;
        IsGone = true;
        notify();
    }
}
