using Quorvane.Content.Scenes;
using Quorvane.Content.Ui;
using Quorvane.Game;
using static Quorvane.Content.Ui.Kit;

namespace Quorvane.Content.Panels;

/// <summary>A titled panel that a button opens and its own close button closes, with no rules of its own.</summary>
internal static class PlainPanel
{
    /// <summary>The box hangs from the top, so that rows that come and go do not move the ones above them.</summary>
    public static SceneObject Build(
        string title, Button openButton, out Button close, params ReadOnlySpan<SceneObject> rows)
    {
        var box = Column(Gutter, [PanelHeader.Build(title, out close), .. rows]).Padded(24);
        var panel = Modal(title, Boxed(box).Margin(Gutter, 84, Gutter).At(y: Align.Start));
        openButton.Bind(() => panel.SetActive(true));
        close.Bind(() => panel.SetActive(false));

        // Hidden only in the first frame: buttons that are inactive as the scene loads get no click sound.
        return Sheet($"{title} Panel", CanvasLevel.Overlay, panel)
            .With(new FirstFrameAction(() => panel.SetActive(false)));
    }

    /// <summary>
    /// The menu reads progress and starts advertising only as it loads, so a panel that has replaced the progress or
    /// changed the consent loads it again.
    /// </summary>
    public static void ReloadMenu() => World.Current.Scenes.Load(SceneNames.MainMenu);
}
