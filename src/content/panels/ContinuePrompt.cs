/*
 * Builds the prompt that offers to continue an earlier run, and hands its labels and buttons to
 * ContinueGameUI.
 */
using Quorvane.Content.Ui;
using Quorvane.Game.Menus;
using static Quorvane.Content.Ui.Kit;

namespace Quorvane.Content.Panels;

internal static class ContinuePrompt
{
    /// <summary>
    /// The sheet itself starts hidden and is also the overlayRoot, so the component sits on an
    /// inactive object and something outside must show it. MainMenuScene passes the same object to
    /// the managers for this reason.
    /// </summary>
    public static SceneObject Build() => Sheet(
            "Continue Prompt",
            CanvasLevel.Overlay,
            Dialog(
                "Prompt",
                Title("Welcome back"),

                // The wave stands in the three empty lines that follow the message's first line.
                Stack(
                    Paragraph(out var message).FontSize(16),
                    Heading(out var wave).FontSize(30).Tinted(Theme.Amber).Height(60).Margin(top: 20)
                        .At(y: Align.Start)),
                MainButton("Continue", out var resume).Margin(top: 6),
                TextButton("Cancel", out var cancel)))
        .Hidden().As(out var root)
        .With(new ContinueGameUI
        {
            overlayRoot = root,
            messageText = message,
            waveText = wave,
            continueButton = resume,
            cancelButton = cancel,
        });
}
