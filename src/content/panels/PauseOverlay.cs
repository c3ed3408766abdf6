/*
 * Builds the dialog shown over a battle and hands its parts to GameMenuOverlayUI. The title and
 * the caption of the play button are left empty here, because the component fills them to suit a
 * pause or a game over.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Ui;
using Quorvane.Game.Hud;
using static Quorvane.Content.Ui.Kit;

namespace Quorvane.Content.Panels;

/// <summary>The overlay of both the pause and the game over.</summary>
internal static class PauseOverlay
{
    /// <summary>
    /// Shared by the title and its shadow, which match only at the same size.
    /// </summary>
    private const float TitleSize = 48;

    /// <summary>
    /// The title is two labels, the red one shifted by 6 as a shadow, so both need the same text.
    /// The close button is passed twice: as its object and as the button itself.
    /// </summary>
    public static SceneObject Build(Button pauseButton) => Sheet(
            GameMenuOverlayUI.ObjectName,
            CanvasLevel.Overlay,
            Dialog(
                "Overlay",
                Stack(
                    Heading(out var shadow).FontSize(TitleSize).Tinted(Theme.Danger).Margin(left: 6, top: 6),
                    Heading(out var title).FontSize(TitleSize),
                    IconButton("Close", Icons.Close, out var close).At(Align.End, Align.Start)
                        .Margin(top: -12, right: -12))
                .Height(76).Margin(bottom: 10),
                Pressable("Play", Heading(out var playCaption), out var play, Theme.Action).Height(68),
                TextButton("Upgrades", out var upgrades),
                TextButton("Main Menu", out var leave)).As(out var panel))
        .With(new GameMenuOverlayUI
        {
            overlayPanel = panel,
            titleText = title,
            titleShadow = shadow,
            playButtonText = playCaption,
            closeButton = close.Owner,
            closeOverlayButton = close,
            pauseButton = pauseButton,
            playButton = play,
            upgradeButton = upgrades,
            leaveGameButton = leave,
        });
}
