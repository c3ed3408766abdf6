/*
 * Lays out the upgrade screen: a level step selector, six upgrade cards and a notice area inside
 * the shared menu frame. The cards' column grows into the height that the fixed rows leave. The
 * three step buttons are linked to one UpgradeModeUI, which sits on their row.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Data;
using Quorvane.Content.Ui;
using Quorvane.Content.Widgets;
using Quorvane.Game.Menus;
using static Quorvane.Content.Ui.Kit;

namespace Quorvane.Content.Scenes;

internal static class UpgradeScene
{
    public static IEnumerable<SceneObject> Build(bool developerMode) =>
    [
        Stage.MenuBackdrop(),
        Stage.MenuCamera(out _),
        MenuFrame.Build(developerMode, Column(10,
            TopBar.WithHome("Upgrades"),
            StepSelector(),
            Column(6,
                UpgradeCard.Build(Upgrades.Damage, "Damage", Icons.Burst, "Per hit: "),
                UpgradeCard.Build(Upgrades.DamageMultiplier, "Damage Multiplier", Icons.Bolt, "Factor: "),
                UpgradeCard.Build(Upgrades.Radius, "Radius", Icons.Frame, "Size: "),
                UpgradeCard.Build(Upgrades.Health, "Health", Icons.Heart, "Hit points: "),
                UpgradeCard.Build(Upgrades.Income, "Income", Icons.CoinRing, "Factor: "),
                UpgradeCard.Build(Upgrades.GameSpeed, "Game Speed", Icons.FastForward, "Top speed: ")).Grow(),

            // Three lines of a notice across the screen, in letters as large as the cards' own, under the cards that
            // the player asked something of.
            NoticeSpot(fontSize: 16).Height(68))),
    ];

    /// <summary>
    /// The out variables are filled while the row is built, so With can hand the finished buttons
    /// to the component.
    /// </summary>
    private static SceneObject StepSelector() =>
        Row(8, Step("x1", out var one), Step("x5", out var five), Step("x10", out var ten))
            .With(new UpgradeModeUI { oneLevelButton = one, fiveLevelButton = five, tenLevelButton = ten });

    /// <summary>
    /// The white face calls for dark lettering, and the theme's white hover would not show on it,
    /// so hover becomes amber. The with expression copies the colours, which leaves the shared
    /// Theme.ButtonStates as it is.
    /// </summary>
    private static SceneObject Step(string caption, out Button button) =>
        Pressable(caption, Strong(caption).Tinted(Theme.Space), out button, Color.White, cornerRadius: 12)
            .Height(44).Grow()
            .Change<Button>(step => step.Colors = step.Colors with { Hover = Theme.Amber.Faded(0.35f) });
}
