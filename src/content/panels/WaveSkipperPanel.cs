/*
 * Builds the dialog for choosing how many waves to skip, and hands its labels and buttons to
 * WaveSkipperUI. The number and its description start empty and are the component's to fill.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Ui;
using Quorvane.Game.Menus;
using static Quorvane.Content.Ui.Kit;

namespace Quorvane.Content.Panels;

internal static class WaveSkipperPanel
{
    /// <summary>
    /// The count has a fixed width, so the buttons beside it stay in place as the number gets
    /// longer. The opening button comes from the menu and must exist already.
    /// </summary>
    public static SceneObject Build(Button openButton) => Sheet(
            "Wave Skipper Panel",
            CanvasLevel.Overlay,
            Dialog(
                "Skipper",
                PanelHeader.Build("Skip Waves", out var close),
                CenteredRow(Gutter,
                    IconButton("Fewer", Icons.Minus, out var fewer, size: 64),
                    Heading(out var count).FontSize(52).Width(140),
                    IconButton("More", Icons.Plus, out var more, size: 64)).Margin(top: 12),
                Strong(out var description).FontSize(22).Tinted(Theme.Amber).Height(58),
                Caption("The coins are taken when the next run starts.")).As(out var panel))
        .With(new WaveSkipperUI
        {
            openOverlayButton = openButton,
            closeOverlayButton = close,
            increaseButton = more,
            decreaseButton = fewer,
            overlayPanel = panel,
            wavesToSkipText = count,
            descriptionText = description,
        });
}
