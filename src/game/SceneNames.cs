/*
 * Keeps scene names as constants; a member can differ from its value.
 */
namespace Quorvane.Game;

public static class SceneNames
{
    public const string MainMenu = "MainMenu";
    public const string Game = "GameScene";
    public const string Upgrades = "UpgradeScene";
    public const string Shop = "ShopScene";
}
