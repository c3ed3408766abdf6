/*
 * Tests the main menu: the first-launch notice, navigation, tier choice, wave skipper, reward list
 * and coin bonus. Tests click buttons by caption and read the texts on screen, and many restart
 * the game to prove that a choice was saved. Most launch through TestGame.Launch; the notice test
 * builds a plain TestGame, where the notice is still waiting to be confirmed.
 */
using Quorvane.Content.Art;
using Quorvane.Game.Menus;
using Quorvane.Game.Presentation;
using Quorvane.Game.Progress;

namespace Quorvane.Tests.Game.Menus;

public class MainMenuTests
{
    [Fact]
    public void The_first_launch_notice_covers_the_menu_opens_its_links_and_goes_for_good_once_confirmed()
    {
        using var game = new TestGame();
        // These four are the two links, Help and Got it, so the menu beneath cannot be reached.
        Assert.Equal(4, game.ReachableButtons().Count);

        foreach (var link in (string[])["Privacy Policy", "Terms of Use"])
            game.Click(link);
        Assert.DoesNotContain(game.Texts(), text => text.Contains("browser"));
        game.Device.HasBrowser = false;
        game.Click("Help");
        game.Step();
        game.AssertShows($"No browser could be opened. The page is at {SitePages.Help}");
        game.Click("Got it");
        game.Restart();

        // Help is in the list although no browser opened: the device records the attempt too.
        Assert.Equal(
            ["/apps/quorvane/policy/", "/apps/quorvane/eula/", "/apps/quorvane/help/"],
            game.Device.OpenedPages.Select(page => page.AbsolutePath));
        Assert.False(game.Shows("Got it"));
    }

    [Fact]
    public void The_bar_leads_to_every_scene_but_the_current_one_and_the_prompt_shows_only_once()
    {
        using var game = TestGame.Launch(Saves.ContinueAt(37));
        // While the prompt is open, nothing behind it can be clicked.
        Assert.Equal(["Continue", "Cancel"], game.ReachableButtons().Select(button => button.Owner.Name));
        game.AssertShows("Wave: 37");
        // Leaves the menu without answering the prompt. Coming back through Home must not show it
        // again, and Start then resumes at wave 37 because nothing cancelled it.
        game.World.Scenes.Load("ShopScene");
        game.Step();

        foreach (var (button, scene) in ((string, string)[])[("Upgrades", "UpgradeScene"), ("Shop", "ShopScene")])
        {
            game.Click(button);
            Assert.Equal((scene, false), (game.Scene, game.Button(button).Interactable));
        }

        game.Click("Home");
        game.Click("Start");
        Assert.Equal(37, game.Waves.CurrentWave);
    }

    /// <summary>
    /// Wave 999 is one short and keeps tier 1, while 1000 opens tier 2. On tier 25 even wave 1000
    /// is not enough for endless mode, which needs its own unlock flag and keeps the x25.00 bonus.
    /// </summary>
    [Theory]
    [InlineData(1, 999, 0, "Tier: 1", "Highest Wave: 999", "x1.00")]
    [InlineData(1, 1000, 0, "Tier: 2", "Highest Wave: 0", "x2.00")]
    [InlineData(25, 1000, 0, "Tier: 25", "Highest Wave: 1000", "x25.00")]
    [InlineData(25, 0, 1, "Endless Mode", "∞", "x25.00")]
    public void The_next_tier_opens_with_wave_1000_and_endless_mode_with_its_reward(
        int tier, int wave, int endless, string shown, string reached, string bonus)
    {
        using var game = TestGame.Launch(
            Saves.Tier(tier), Saves.HighestWave(tier, wave), (GamePrefKeys.Tiers.EndlessUnlocked, endless));

        game.Click("Higher Tier");
        // The second click tries to go one tier too far; with tier 2 just opened, it has to stay
        // there.
        game.Click("Higher Tier");
        game.Restart();

        game.AssertShows(shown);
        // After moving on to tier 2 the card reads 0, so the old tier's 1000 must come from
        // another text on the screen.
        game.AssertShows($"Highest Wave: {wave}");
        var card = game.World.Scenes.FindFirst<TierUI>()!;
        Assert.Equal((reached, bonus), (card.highestWaveText!.Text, card.coinBonusText!.Text));
    }

    [Fact]
    public void The_skipper_works_below_endless_mode_and_prices_the_tier_now_chosen()
    {
        // A saved tier of 30 lies beyond the last one and behaves as endless mode, so one step
        // down lands on tier 25.
        using var game = TestGame.Launch(Saves.Tier(30), (GamePrefKeys.WaveSkippers.Level, 1));
        Assert.False(game.Button("Skip Waves").Interactable);
        game.Click("Lower Tier");
        game.Click("Skip Waves");
        game.AssertShows("No waves will be skipped.");
        Assert.False(game.Button("Fewer").Interactable);
        game.Click("More");
        game.AssertShows("Skip 1 wave for\n250,000 $");

        game.Click("More");
        game.Click("Close");
        // The two waves were chosen on tier 25 but have to be priced for tier 24.
        game.Click("Lower Tier");
        game.Click("Skip Waves");

        game.AssertShows("Skip 2 waves for\n312,000 $");
        Assert.All(["2", "x24.00"], game.AssertShows);

        game.Click("Fewer");
        game.Restart();
        Assert.Equal(1, WaveManager.Required.WavesToSkip);
    }

    [Fact]
    public void The_reward_list_has_a_card_for_each_milestone_and_hides_the_ship_while_it_is_open()
    {
        // The stray commas leave empty entries, which must not unlock a card or break the reading
        // of 3-3.
        using var game = TestGame.Launch((GamePrefKeys.Rewards.UnlockedRewardKeys, ",3-3,,"));
        var camera = game.World.Scenes.FindFirst<Camera>()!;

        game.Click("Rewards");
        var cards = game.World.Scenes.FindAll<RewardCardUI>();
        var unlocked = Assert.Single(cards, card => card.progressBar.Color != Color.Grey);

        Assert.Equal((100, "Tier 3", "Wave 1000"), (cards.Count, unlocked.tierText.Text, unlocked.waveText.Text));
        Assert.Equal(
            (Skins.Earned[1].Name, false),
            (unlocked.templateContainer.Children[0].Name, unlocked.rewardIcon.Owner.IsActive));
        var model = unlocked.templateContainer.Children[0];
        // The model is on the UI layer, so it stays visible while the camera leaves out the
        // default layer.
        Assert.Equal(("New skin", 40, Layers.Find("UI")), (unlocked.displayNameText.Text, model.Scale.X, model.Layer));
        Assert.StartsWith("Massive Blast 3.0X Radius", cards[0].descriptionText.Text);
        Assert.NotNull(cards[0].rewardIcon.Sprite);
        Assert.Equal(~Layers.MaskOf(Layers.Default), camera.CullingMask);
        game.Click("Close");
        Assert.Equal(~0, camera.CullingMask);
    }

    [Fact]
    public void The_coin_bonus_can_be_asked_for_again_after_an_early_close_and_after_it_has_run_out()
    {
        using var game = TestGame.Launch();
        game.Click("Coin Bonus");
        game.AssertShows("2x Bonus");
        game.Click("Watch Ad");
        Assert.False(game.Button("Watch Ad").Interactable);
        game.Ads.Showing!.Close();
        // An ad closed early grants nothing, but has to free the button for another try.
        game.Step(3);
        game.AssertShows("Bonus Inactive");

        game.Click("Watch Ad");
        game.Ads.Showing!.WatchToEnd();
        game.Click("Close");
        game.AssertShows("00:14:59");

        // One frame now spans the full 15 minutes of the bonus. The label still reads Active after
        // it and changes in the frame that follows.
        game.FrameLength = 900;
        game.Step();
        game.AssertShows("Active");
        game.Step();
        Assert.True(game.Button("Inactive").Interactable);
    }
}
