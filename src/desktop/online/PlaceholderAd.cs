using Quorvane.Content.Panels;

namespace Quorvane.Desktop.Online;

/// <summary>
/// Covers the window and holds the game still, as an ad does on a phone. It can be closed at any time.
/// </summary>
internal sealed class PlaceholderAd(AdFormat format, LocalAdNetwork network) : IFullScreenAd
{
    private static readonly AdReward Reward = new("Placeholder", 1);

    private bool isSpent;
    private SceneObject? sheet;

    public event Action? OnClosed;

    public event Action<ServiceError?>? OnFailedToShow;

    public bool CanShow => !isSpent && network.MayShow(format);

    private float? SecondsToReward => format switch
    {
        AdFormat.RewardedInterstitial => 5,
        AdFormat.Rewarded => 15,
        _ => null,
    };

    public void Show(Action<AdReward>? onRewardEarned = null)
    {
        if (!CanShow)
        {
            NextFrame.Run(() => OnFailedToShow.Raise(new ServiceError("This advertisement cannot be shown now.")));
            return;
        }

        isSpent = true;
        network.NoteOpened(format);
        World.Current.Suspend();
        var screen = new AdScreen(hasReward: SecondsToReward is not null, Close);
        sheet = SystemSheet.Show(screen.Root);
        if (SecondsToReward is { } seconds)
            CountDownAsync(screen, seconds, onRewardEarned).Detach();
    }

    public void Destroy() => isSpent = true;

    // A task, because routines and frame callbacks stand still with the rest of the game.
    private async Task CountDownAsync(AdScreen screen, float seconds, Action<AdReward>? onRewardEarned)
    {
        var clock = World.Current.Clock;
        var rewardAt = clock.UnscaledTime + seconds;
        while (clock.UnscaledTime < rewardAt)
        {
            screen.ShowCountdown((float)(rewardAt - clock.UnscaledTime), seconds);
            await Task.Yield();
            if (!sheet.IsAlive())
                return;
        }

        screen.ShowWatched();
        onRewardEarned?.Invoke(Reward);
    }

    private void Close()
    {
        sheet?.Destroy();
        World.Current.Resume();
        network.NoteClosed();
        OnClosed.Raise();
    }
}
