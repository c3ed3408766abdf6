/*
 * Builds the dialog that offers a coin bonus for watching an ad, and wires it to CoinBonusUI. The
 * button that opens it and the short status label belong to the main menu and must exist before
 * this call.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Ui;
using Quorvane.Game.Menus;
using static Quorvane.Content.Ui.Kit;

namespace Quorvane.Content.Panels;

/// <summary>
/// Unlike PlainPanel, nothing here binds the buttons or hides the dialog; both are left to
/// CoinBonusUI.
/// </summary>
internal static class CoinBonusPanel
{
    /// <param name="shortStatus">The label that stays in sight while the panel is closed.</param>
    public static SceneObject Build(Button openButton, Label shortStatus) => Sheet(
            "Coin Bonus Panel",
            CanvasLevel.Overlay,
            Dialog(
                "Offer",
                PanelHeader.Build("Coin Bonus", out var close),
                CenteredRow(14, Icon(Icons.Coin, 56), Heading(out var multiplier).FontSize(38).Tinted(Theme.Amber))
                    .Margin(top: 8),
                Heading(out var status).FontSize(24),
                Paragraph(out var description),
                MainButton("Watch Ad", out var watch).Margin(top: 8)).As(out var panel))
        .With(new CoinBonusUI
        {
            overlayPanel = panel,
            descriptionText = description,
            statusText = status,
            multiplierText = multiplier,
            openOverlayText = shortStatus,
            openOverlayButton = openButton,
            closeOverlayButton = close,
            applyBonusButton = watch,
        });
}
