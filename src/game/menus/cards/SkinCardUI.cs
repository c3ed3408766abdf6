/*
 * Fills a skin card and wires its button to SkinManager. AllSkinsUI calls Setup once per card and
 * later SetSelected, which relies on the lock state that Setup stored.
 */
using Quorvane.Game.Progress;
using Quorvane.Game.Rewards;

namespace Quorvane.Game.Menus;

/// <summary>One skin, in a frame whose colour says locked, unlocked or selected.</summary>
public sealed class SkinCardUI : MilestoneCard
{
    public required Image frame;
    public required Button applyButton;
    public Color lockedColor = Color.Grey;
    public Color unlockedColor = new(1, 0.77f, 0.3f);
    public Color selectedColor = new(0.3f, 1, 0.57f);

    private bool isUnlocked;

    public Template? Template { get; private set; }

    public void Setup(Template? skinTemplate, bool isUnlocked, bool isSelected, RewardData? rewardData, int level,
        int tier, int wave, bool isDefault)
    {
        Template = skinTemplate;
        // Must be stored before SetSelected below, which reads the field to choose the frame
        // colour.
        this.isUnlocked = isUnlocked;
        // Reads the first child anew on each pass, so it relies on Destroy taking the child out of
        // Children at once; otherwise the loop would not end.
        while (templateContainer.Children is [var oldPreview, ..])
            oldPreview.Destroy();
        if (skinTemplate is not null)
            ShowModel(skinTemplate);
        SetSelected(isSelected);

        applyButton.Interactable = isUnlocked;
        // Without this, a second Setup would leave the earlier skin's listener on the button too.
        applyButton.RemoveAddedListeners();
        // Null stands for the default skin here and leads Apply to ApplyDefaultSkin.
        if (isUnlocked)
            applyButton.AddListener(() => Apply(isDefault ? null : skinTemplate));

        if (isDefault)
            (tierText.Text, waveText.Text) = ("Default", "");
        else
            ShowMilestone(tier, wave);
        displayNameText.Text = rewardData?.displayName ?? (isDefault ? "Default Skin" : "Skin");
        descriptionText.Text = rewardData?.GetDescription(level) ?? "";
    }

    public void SetSelected(bool sel) => frame.Color = sel ? selectedColor : isUnlocked ? unlockedColor : lockedColor;

    private static void Apply(Template? earnedSkin)
    {
        if (earnedSkin is null)
            SkinManager.Required.ApplyDefaultSkin();
        else
            SkinManager.Required.ApplySkinByTemplate(earnedSkin);
    }
}
