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
    /// <summary>The screen keeps a place of its own for notices: the title leaves them too little room.</summary>
    public static SceneObject WithHome(string title) => Row(Gutter,
        IconButton("Home", Icons.Home, out _).With(new GoToScene { sceneName = SceneNames.MainMenu }),
        Heading(title).Left().Height(ControlHeight).Grow(),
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
