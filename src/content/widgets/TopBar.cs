using Quorvane.Content.Art;
using Quorvane.Content.Ui;
using Quorvane.Game;
using Quorvane.Game.Menus;
using Quorvane.Game.Presentation;
using static Quorvane.Content.Ui.Kit;

namespace Quorvane.Content.Widgets;

/// <summary>The controls that stand at the top of several scenes.</summary>
internal static class TopBar
{
    /// <param name="holdsNotices">
    /// Whether the notices show over the title. A screen with no room to spare there keeps a place of its own for them.
    /// </param>
    public static SceneObject WithHome(string title, bool holdsNotices = true) => Row(Gutter,
        IconButton("Home", Icons.Home, out _).With(new GoToScene { sceneName = SceneNames.MainMenu }),
        Stack(Heading(title).Left(), NoticeSpot().Margin(-8, -8, -8, -8).ShownIf(holdsNotices))
            .Height(ControlHeight).Grow(),
        CoinCounter());

    public static SceneObject CoinCounter() =>
        Pill(Row(9, Icon(Icons.Coin, 28), Strong(out var coins).FontSize(23).Left().Grow())).Width(150)
            .With(new CoinDisplay { coinText = coins });

    public static SceneObject MuteButton() => Pressable("Mute", Icon(Icons.Sound, 26, out var icon), out var button)
        .Size(ControlHeight)
        .With(new AudioManagerUI
        {
            muteButton = button,
            iconImage = icon,
            mutedSprite = Icons.Muted,
            unmutedSprite = Icons.Sound,
        });
}
