/*
 * Builds the welcome dialog with a short guide, the legal links and a confirm button, and hands
 * them to FirstTimeOpenOverlayManager.
 */
using Quorvane.Content.Ui;
using Quorvane.Game.Menus;
using static Quorvane.Content.Ui.Kit;

namespace Quorvane.Content.Panels;

internal static class FirstLaunchNotice
{
    /// <summary>
    /// The component sits on the sheet while overlayPanel is the dialog inside it, so the dialog
    /// can be switched off without switching off the component. Nothing here hides the dialog or
    /// checks for a first launch.
    /// </summary>
    public static SceneObject Build() => Sheet(
            "First Launch",
            CanvasLevel.Overlay,
            Dialog(
                "Notice",
                Title("Welcome to Quorvane"),
                Paragraph("Your sphere hurts whatever enters it. "
                    + "Earn coins, buy upgrades and last a little longer each run."),
                Paragraph("Drag to steer, or use W A S D or the arrows.").FontSize(17).Tinted(Theme.Cyan),
                Row(8,
                    SmallButton("Privacy Policy", out var privacy).Grow(),
                    SmallButton("Terms of Use", out var terms).Grow(),
                    SmallButton("Help", out var help).Grow()).Margin(top: 6),
                MainButton("Got it", out var confirm)).As(out var panel))
        .With(new FirstTimeOpenOverlayManager
        {
            overlayPanel = panel,
            privacyPolicyButton = privacy,
            eulaButton = terms,
            helpButton = help,
            confirmButton = confirm,
        });
}
