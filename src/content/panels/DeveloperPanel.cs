/*
 * Builds a panel of shortcuts for testing, shown in the menu in developer mode. Its buttons call
 * one DirectExecution, which is also attached to the panel as a component.
 */
using Quorvane.Content.Ui;
using Quorvane.Game.DevTools;
using static Quorvane.Content.Ui.Kit;

namespace Quorvane.Content.Panels;

internal static class DeveloperPanel
{
    /// <summary>
    /// The button's caption names this amount as well, so change both together.
    /// </summary>
    private const int CoinGift = 1_000_000;

    public static SceneObject Build(Button openButton)
    {
        var actions = new DirectExecution();
        var panel = PlainPanel.Build("Developer", openButton, out var close,
            Grid(2, 12,
                Command("Add 1 M Coins", () => actions.AddCoins(CoinGift)),
                Command("Unlock Everything", actions.UnlockAllRewardsAndTiers),
                Command("Show Short Ad", actions.ShowInterstitialRewardedAd),
                Command("Show Long Ad", actions.ShowRewardedAd),
                Command("Sign In", actions.SignIn),
                Command("Build Record", actions.LogData)),
            Grid(2, 12,
                Command("Reset Upgrades", actions.ResetUpgrades, Theme.Danger),
                Command("Clear All Data", actions.ResetAllData, Theme.Danger)).Margin(top: 20),
            Caption("Restart the game after clearing all data."));
        // Reloads at every closing without comparing, unlike AccountPanel, since most commands
        // here change progress or consent-dependent state.
        close.Bind(PlainPanel.ReloadMenu);
        return panel.With(actions);
    }

    /// <summary>
    /// Without a face colour, null is passed on and TextButton decides.
    /// </summary>
    private static SceneObject Command(string caption, Action action, Color? face = null) =>
        TextButton(caption, out _, face).OnClick(action);
}
