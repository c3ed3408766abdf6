namespace Quorvane.Content;

/// <summary>The way into the game for any host.</summary>
public static class GameScenes
{
    /// <summary>Teaches a world the four scenes and asks for the first, which its next step loads.</summary>
    public static void Start(World world, bool developerMode)
    {
        world.Scenes.Define("MainMenu", () => []);
        world.Scenes.Load("MainMenu");
    }
}
