/*
 * Tests choosing, saving and cycling skins in the full game. Choose goes through the shop as a
 * player would and checks the cards on the way, and Worn reads which model really hangs on the
 * player's radius object. Tests compare the two across scene changes and restarts. Card 0 is the
 * default skin and the earned ones follow in the order of Skins.Earned.
 */
using Quorvane.Content.Art;
using Quorvane.Game;
using Quorvane.Game.Menus;
using Quorvane.Game.Progress;
using Quorvane.Game.Rewards;

namespace Quorvane.Tests.Game.Rewards;

public class SkinTests
{
    private static readonly Template First = Skins.Earned[0];

    [Fact]
    public void A_skin_chosen_in_the_shop_is_worn_in_every_scene_and_after_a_restart_and_so_is_the_default()
    {
        using var game = TestGame.Launch((GamePrefKeys.Skins.UnlockedSkinPaths, First.Name));
        Choose(game, card: 1);
        Assert.Equal(First.Name, Worn(game));
        game.Click("Start");
        Assert.Equal(First.Name, Worn(game));

        game.Restart();
        Assert.Equal(First.Name, Worn(game));
        game.Click("Shop");
        Assert.Equal(First.Name, Worn(game));

        game.Click("Home");
        Choose(game, card: 0);
        // The default is stored as the absence of a choice, so its key must be gone, not hold the
        // default's name.
        Assert.DoesNotContain(GamePrefKeys.Skins.SelectedSkinIndex, game.Storage.Values.Keys);
        Assert.Equal(Skins.Default.Name, Worn(game));
    }

    [Fact]
    public void A_locked_skin_is_neither_restored_nor_applied_nor_cycled_to()
    {
        var (second, third) = (Skins.Earned[1].Name, Skins.Earned[2].Name);
        // The save lists the skins in reverse with an empty entry between them, and selects a
        // locked one. Despite its name, the index key holds a skin's name.
        using var game = TestGame.Launch(
            (GamePrefKeys.Skins.UnlockedSkinPaths, $"{third},,{second}"),
            (GamePrefKeys.Skins.SelectedSkinIndex, First.Name));
        // Card 1 is the locked first skin; its button is still found and clicked, but nothing may
        // change.
        Choose(game, card: 1);
        Assert.Equal(Skins.Default.Name, Worn(game));

        // Cycling follows the catalogue and not the saved order, and skips both the locked skin
        // and the default.
        foreach (var expected in (string[])[second, third, second])
        {
            SkinManager.Required.CycleNextSkin();
            Assert.Equal(expected, Worn(game));
        }
    }

    /// <summary>
    /// Needs a screen with a reachable Shop button, and leaves the game in the shop with the
    /// chooser closed.
    /// </summary>
    private static void Choose(TestGame game, int card)
    {
        game.Click("Shop");
        game.Click("Choose");
        game.ClickAt(game.ReachableButtons().FindAll(button => button.IsCalled("Apply"))[card].Center());

        var cards = game.World.Scenes.FindAll<SkinCardUI>();
        Assert.Equal(13, cards.Count);
        Assert.All(cards, it => Assert.Equal(it.frame.Color != it.lockedColor, it.applyButton.Interactable));
        Assert.All(cards, it => Assert.Equal(it.Template!.Name, it.templateContainer.Children[0].Name));
        Assert.All(cards.Skip(1), it => Assert.Equal(it.Template!.Name, it.descriptionText.Text));
        // Single also fails if two cards, or none, are marked as selected.
        Assert.Equal(Worn(game), cards.Single(it => it.frame.Color == it.selectedColor).Template!.Name);
        game.Click("Close");
    }

    private static string Worn(TestGame game)
    {
        // A frame has to pass before the model is read. Assert.Single then catches an old model
        // left beside the new one.
        game.Step();
        return Assert.Single(game.World.Scenes.FindByTag(Tags.DamageRadius)!.Children.ToArray()).Name;
    }
}
