using Quorvane.Game.Progress;

namespace Quorvane.Game.Menus;

/// <summary>One milestone of the reward track, with a bar that turns green once it is unlocked.</summary>
public sealed class RewardCardUI : MilestoneCard
{
    private static readonly Color UnlockedColor = Color.Hex(0x4CFF91);

    /// <summary>Shown for a reward that has no model.</summary>
    public required Image rewardIcon;

    public required Image progressBar;

    public void Setup(RewardData? data, int level, int tier, int wave, bool isUnlocked)
    {
        ShowMilestone(tier, wave);
        displayNameText.Text = data?.GetDisplayName(level) ?? "No Reward";
        descriptionText.Text = data?.GetDescription(level) ?? "";
        progressBar.Color = isUnlocked ? UnlockedColor : Color.Grey;

        rewardIcon.Sprite = data?.icon;
        rewardIcon.Owner.SetActive(data is not null && !data.HasTemplate(level));
        if (data?.GetTemplate(level) is { } model && !ShowModel(model))
            Log.Warning($"Layer '{ui3dLayerName}' not found. Please add it to {nameof(Layers)}.");
    }
}
