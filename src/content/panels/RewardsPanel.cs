/*
 * Builds the panel that lists the rewards in a scrolling column. AllTierRewardsUI sits on that
 * column and gets the card template, whose cards BuildCard lays out and hands to RewardCardUI. A
 * toggler on the surrounding sheet opens and closes the panel.
 */
using Quorvane.Content.Ui;
using Quorvane.Game.Menus;
using static Quorvane.Content.Ui.Kit;

namespace Quorvane.Content.Panels;

/// <summary>The whole reward track, as a list.</summary>
internal static class RewardsPanel
{
    /// <summary>
    /// One template for the class; BuildCard is passed as a method, not called here.
    /// </summary>
    private static readonly Template RewardCard = new("Reward Card", BuildCard);

    public static SceneObject Build(Button openButton, Camera camera)
    {
        var panel = TallPanel(
            "Rewards",
            PanelHeader.Build("Rewards", out var close).Padded(8, 0, 12, 0),
            Caption(out var hint).FontSize(15).Left().Margin(left: 8, top: -6),
            Scrolling(Column(8).With(new AllTierRewardsUI { rewardCardTemplate = RewardCard })));
        // The toggler sits on the sheet, outside the panel it switches. Both buttons call the same
        // ToggleUI, so what a press does depends on the current state and not on which button it
        // was.
        var toggler = new TierRewardsUIToggler { tierRewardsUI = panel, mainCamera = camera, titleText = hint };
        openButton.Bind(toggler.ToggleUI);
        close.Bind(toggler.ToggleUI);
        return Sheet("Rewards Panel", CanvasLevel.Overlay, panel).With(toggler);
    }

    private static SceneObject BuildCard()
    {
        // Made ahead of the tree because it is needed twice: as the strip at the card's edge and
        // as the progressBar of RewardCardUI.
        var bar = new Image { CornerRadius = 3 };
        return Card(Row(8,
                Shape(bar).Width(6),
                Stack(Icon(null, 52, out var icon), ModelPreview(zoom: 0.85f, out var container)).Width(88),
                Column(5, Strong(out var name).FontSize(19).Left(), Caption(out var description).FontSize(15).Left())
                    .Grow(),
                Column(5,
                    Strong(out var tier).FontSize(15).Right().Tinted(Theme.Amber),
                    Caption(out var wave).FontSize(15).Right()).Width(82).Margin(top: 2)))
            .Height(110).Padded(11, 11, 14, 11)
            .With(new RewardCardUI
            {
                tierText = tier,
                waveText = wave,
                displayNameText = name,
                descriptionText = description,
                rewardIcon = icon,
                templateContainer = container,
                progressBar = bar,
            });
    }
}
