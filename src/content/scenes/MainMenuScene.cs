/*
 * Puts together the main menu: managers, start-up components, backdrop, player preview, camera,
 * the menu's controls and the panels they open. Build makes the objects in one go, and the buttons
 * and labels that come out of the menu frame are passed to the panels after it. The smaller
 * methods each build one piece of the menu.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Data;
using Quorvane.Content.Panels;
using Quorvane.Content.Templates;
using Quorvane.Content.Ui;
using Quorvane.Content.Widgets;
using Quorvane.Game.Ads;
using Quorvane.Game.Menus;
using static Quorvane.Content.Ui.Kit;

namespace Quorvane.Content.Scenes;

/// <summary>The first scene, which also creates the managers.</summary>
internal static class MainMenuScene
{
    /// <summary>
    /// The list's elements are evaluated from top to bottom. The camera and the menu frame must
    /// therefore stay above the panels that take the camera or an opening button from them.
    /// </summary>
    public static IEnumerable<SceneObject> Build(bool developerMode)
    {
        // Built first because the managers need it, yet placed near the end of the list. It is one
        // object in both places, so do not build it twice.
        var continuePrompt = ContinuePrompt.Build();
        // Kept in a variable because it is both an object of the scene and the camera's target.
        var preview = Player.Preview();
        return
        [
            .. Managers.Build(continuePrompt),
            .. Stage.EachOnItsOwn(Tuning.Player(), new AdMobInitializer(), new FirebaseInit()),
            Stage.MenuBackdrop(),
            preview,
            Stage.MenuCamera(out var camera, lift: 2.4f).With(new MenuCameraAdjuster { target = preview }),
            MenuFrame.Build(developerMode, Column(Gutter,
                Row(8,
                    TopBar.CoinCounter(),
                    BonusPill(out var openBonus, out var bonusStatus),
                    Spacer(),
                    IconButton("Developer", Icons.Wrench, out var openDeveloper).ShownIf(developerMode),
                    TopBar.MuteButton(),
                    IconButton("Account", Icons.Person, out var openAccount)),
                GameTitle().Margin(top: 28),
                NoticeSpot().Grow(),
                TierSelector(),
                Row(Gutter,
                    IconTextButton(Icons.Trophy, Theme.Amber, "Rewards", out var openRewards).Grow(),
                    IconTextButton(Icons.FastForward, Theme.Cyan, "Skip Waves", out var openSkipper).Grow())
                        .Margin(bottom: 12))),
            CoinBonusPanel.Build(openBonus, bonusStatus),
            WaveSkipperPanel.Build(openSkipper),
            RewardsPanel.Build(openRewards, camera),
            AccountPanel.Build(openAccount),
            .. developerMode ? [DeveloperPanel.Build(openDeveloper)] : Array.Empty<SceneObject>(),
            continuePrompt,
            FirstLaunchNotice.Build(),
        ];
    }

    /// <summary>
    /// The button opens the coin bonus panel. The status label goes to that panel too, which keeps
    /// it up to date here while closed. A corner radius of half the height makes the ends round.
    /// </summary>
    private static SceneObject BonusPill(out Button button, out Label status) => Pressable(
            "Coin Bonus",
            CenteredRow(12, Strong("2x").Tinted(Theme.Amber), Strong(out status).FontSize(18)),
            out button,
            cornerRadius: ControlHeight / 2)
        .Width(150).Height(ControlHeight).Tinted(Theme.Glass);

    /// <summary>
    /// The negative margins let the glow reach 40 above and 20 below the title's own box.
    /// </summary>
    private static SceneObject GameTitle() => Stack(
            Shape(new Image { Sprite = Effects.SoftGlow, Color = Theme.Cyan.Faded(0.2f) })
                .Margin(top: -40, bottom: -20),
            Column(6,
                Title("QUORVANE").FontSize(58).Change<Label>(title => title.Tracking = 5),
                CenteredRow(8, Icon(Icons.Trophy, 20, Theme.Amber), Caption(out var bestWave).FontSize(18))))
        .Height(106)
        .With(new MainMenuUi { highestWaveText = bestWave });

    /// <summary>
    /// Both arrows and the three labels go to TierUI, which sits on the card; nothing here sets a
    /// tier or its limits.
    /// </summary>
    private static SceneObject TierSelector() => Card(Row(
            IconButton("Lower Tier", Icons.Left, out var decrease, size: 56),
            CenteredColumn(5,
                Heading(out var tier),
                Caption(out var highestWave),
                CenteredRow(7, Icon(Icons.Coin, 20), Strong(out var bonus).FontSize(18).Tinted(Theme.Amber))).Grow(),
            IconButton("Higher Tier", Icons.Right, out var increase, size: 56)))
        .Height(124).Padded(Gutter, 6)
        .With(new TierUI
        {
            decreaseButton = decrease,
            increaseButton = increase,
            tierText = tier,
            highestWaveText = highestWave,
            coinBonusText = bonus,
        });
}
