namespace Quorvane.Platform.Services;

public readonly record struct AdReward(string Type, double Amount);

/// <summary>
/// A loaded advertisement, good for one showing. Every showing ends in exactly one of the two notices.
/// </summary>
public interface IFullScreenAd
{
    event Action? OnClosed;

    event Action<ServiceError?>? OnFailedToShow;

    bool CanShow { get; }

    /// <param name="onRewardEarned">Called before <see cref="OnClosed"/>, if the viewer stayed long enough.</param>
    void Show(Action<AdReward>? onRewardEarned = null);

    /// <summary>Gives the ad up. A showing that is under way still runs to its end.</summary>
    void Destroy();
}
