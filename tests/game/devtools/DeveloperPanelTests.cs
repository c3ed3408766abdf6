/*
 * Checks that the developer panel is out of players' reach and, in developer mode, that its
 * buttons work. The second test is one long session whose steps build on each other, with Clear
 * All Data last because it empties the storage.
 */
using Quorvane.Game.Accounts;
using Quorvane.Game.Progress;

namespace Quorvane.Tests.Game.DevTools;

public class DeveloperPanelTests
{
    [Fact]
    public void Players_have_no_way_to_the_panel()
    {
        using var game = TestGame.Launch();

        Assert.DoesNotContain(game.ReachableButtons(), button => button.IsCalled("Developer"));
    }

    [Fact]
    public void Every_button_does_its_job()
    {
        // The saved level gives Reset Upgrades something to undo.
        using var game = new TestGame(developerMode: true, prepare: game => game.Save(Saves.Level("GameSpeed", 2)));
        game.Click("Developer");

        game.Click("Add 1 M Coins");
        Assert.Equal(1_000_000, CoinManager.Required.GetCoins());

        game.Click("Show Short Ad");
        // Each ad is watched to its end before the next click, as the reward lines are logged only
        // for finished ads.
        game.Ads.Showing!.WatchToEnd();
        game.Click("Show Long Ad");
        game.Ads.Showing!.WatchToEnd();
        Assert.Contains("Give player reward here!", game.Log.Infos);
        Assert.Contains("Coins reward of 2.5 received!", game.Log.Infos);

        game.Click("Unlock Everything");
        Assert.True(TierManager.Required.IsEndlessModeUnlocked);

        game.ClickAndWait("Sign In");
        Assert.True(AuthManager.Required.IsSignedIn);

        game.ClickAndWait("Build Record");
        Assert.Empty(game.Backend.Record);

        game.Click("Reset Upgrades");
        Assert.Equal(0, game.World.Preferences.GetInt("UpgradeLevel_GameSpeed"));

        game.Click("Clear All Data");
        Assert.Empty(game.Storage.Values);
        // Clearing empties the storage only; the running coin manager keeps its balance in memory.
        Assert.NotEqual(0, CoinManager.Required.GetCoins());
    }
}
