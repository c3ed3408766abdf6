/*
 * Builds the skin panel as a scrolling grid. AllSkinsUI sits on the grid and gets the card
 * template, whose cards BuildCard lays out and hands to SkinCardUI. The sheet carries the toggler,
 * which both the open and the close button call.
 */
using Quorvane.Content.Ui;
using Quorvane.Game.Menus;
using static Quorvane.Content.Ui.Kit;

namespace Quorvane.Content.Panels;

/// <summary>Every skin, two cards to a row.</summary>
internal static class SkinsPanel
{
    /// <summary>
    /// Shared by the card's face and its outline, so that the frame follows the corners.
    /// </summary>
    private const float CornerRadius = 16;

    private static readonly Template SkinCard = new("Skin Card", BuildCard);

    public static SceneObject Build(Button openButton, Camera camera)
    {
        var panel = TallPanel(
            "Skins",
            PanelHeader.Build("Skins", out var close).Padded(8, 0, 12, 0),
            Scrolling(Grid(columns: 2, gap: 8).With(new AllSkinsUI { skinCardTemplate = SkinCard })));
        // Both buttons flip the same state, so they must go through this one toggler.
        var toggler = new SkinSelectorUIToggler { skinSelectorUI = panel, mainCamera = camera };
        openButton.Bind(toggler.ToggleUI);
        close.Bind(toggler.ToggleUI);
        return Sheet("Skins Panel", CanvasLevel.Overlay, panel).With(toggler);
    }

    private static SceneObject BuildCard()
    {
        // The same image is attached to the card and given to SkinCardUI, so what the component
        // changes on it shows as the card's outline.
        var frame = new Image { Shape = ImageShape.Outline, CornerRadius = CornerRadius, Thickness = 3 };
        return Column(3,
                Row(Caption(out var tier).FontSize(15).Left().Grow(), Caption(out var wave).FontSize(15)),
                ModelPreview(zoom: 1.5f, out var container).Grow(),
                Strong(out var name).FontSize(19),
                Caption(out var description),
                TextButton("Apply", out var apply, Theme.Action).Height(46).Margin(top: 8))
            .Height(292).Padded(Gutter).On(Theme.Panel, CornerRadius).With(frame)
            .With(new SkinCardUI
            {
                templateContainer = container,
                frame = frame,
                applyButton = apply,
                tierText = tier,
                waveText = wave,
                displayNameText = name,
                descriptionText = description,
            });
    }
}
