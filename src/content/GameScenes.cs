using Quorvane.Content.Scenes;
using Quorvane.Game;

namespace Quorvane.Content;

/// <summary>The way into the game for any host.</summary>
public static class GameScenes
{
    /// <summary>Teaches a world the four scenes and asks for the first, which its next step loads.</summary>
    public static void Start(World world, bool developerMode)
    {
        world.Scenes.Define(SceneNames.MainMenu, () => MainMenuScene.Build(developerMode));
        world.Scenes.Define(SceneNames.Game, () => BattleScene.Build(developerMode));
        world.Scenes.Define(SceneNames.Upgrades, () => UpgradeScene.Build(developerMode));
        world.Scenes.Define(SceneNames.Shop, () => ShopScene.Build(developerMode));
        world.Scenes.Load(SceneNames.MainMenu);
    }
}
