/*
 * Wraps a menu scene's content in a full-screen sheet. Build stacks the padded content above the
 * navigation bar, fits both to the safe area, and in developer mode adds a frame rate label. The
 * bar's buttons come back through out variables and go straight to the NavigationManager attached
 * to it.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Ui;
using Quorvane.Game.DevTools;
using Quorvane.Game.Menus;
using Quorvane.Game.Presentation;
using static Quorvane.Content.Ui.Kit;

namespace Quorvane.Content.Widgets;

/// <summary>What every menu scene has round its content: the margins and the navigation bar.</summary>
internal static class MenuFrame
{
    public static SceneObject Build(bool developerMode, SceneObject content)
    {
        // Only the page is told to grow, so the bar keeps its height of 102 and the content gets
        // what is left.
        var frame = Column(0, Page(content.Padded(Gutter, Gutter, Gutter, 10)).Grow(), NavigationBar());
        var sheet = Sheet("Menu", CanvasLevel.Screen, frame.With(new SafeAreaFitter()));
        return developerMode ? sheet.Holding(FrameRate()) : sheet;
    }

    /// <summary>
    /// The out variables are set while the inner rows are built as arguments, which is before the
    /// closing With reads them.
    /// </summary>
    private static SceneObject NavigationBar() => Stack(
            Stack().Height(1.5f).At(y: Align.Start).On(Theme.Edge),
            Page(Stack(
                Shape(new Image { Sprite = Effects.SoftGlow, Color = Theme.Action.Faded(0.35f) }).Width(320),
                Row(Gutter,
                    Side("Upgrades", out var upgrades),
                    MainButton("Start", out var start).Width(180),
                    Side("Shop", out var shop)).Padded(Gutter, 0, Gutter, 6))))
        .Named("Navigation").Height(102).On(Theme.Space.Faded(0.86f))
        .With(new NavigationManager { upgradeButton = upgrades, startButton = start, shopButton = shop });

    /// <summary>The bar greys the caption of the current scene's button, which is dim enough.</summary>
    private static SceneObject Side(string caption, out Button button) =>
        TextButton(caption, out button).Grow()
            .Change<Button>(side => side.Colors = side.Colors with { DisabledOpacity = 1 });

    private static SceneObject FrameRate() =>
        Caption(out var label).FontSize(12).At(Align.Center, Align.End).With(new FPSDisplayLabel { fpsText = label });
}
