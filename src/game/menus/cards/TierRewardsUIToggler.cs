using Quorvane.Game.Progress;
using Quorvane.Game.Rewards;

namespace Quorvane.Game.Menus;

/// <summary>Opens and closes the list of rewards, and says on it what opens the next tier.</summary>
public sealed class TierRewardsUIToggler : PanelToggler
{
    public SceneObject? tierRewardsUI;
    public required Label titleText;

    protected override SceneObject? Panel => tierRewardsUI;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (TierManager.Live is { } tiers && RewardManager.Live is not null)
            titleText.Text = $"Complete wave {tiers.WavesPerTier} in any Tier\nTo unlock the next Tier.";
    }
}
