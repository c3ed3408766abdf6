using Quorvane.Game;

namespace Quorvane.Tests.Faults.Harness;

/// <summary>Gets from anywhere to the main menu, by clicks alone.</summary>
internal static class WayHome
{
    private const int MostClicks = 12;

    /// <summary>The buttons that lead there, the most direct first.</summary>
    private static readonly string[] Exits =
        ["CloseAd", "Allow", "Cancel", "Got it", "Main Menu", "Close", "Home", "Pause"];

    /// <summary>Ends on the main menu with nothing over it, or fails.</summary>
    public static void GoHome(this TestGame game)
    {
        for (var clicks = 0; clicks <= MostClicks; clicks++)
        {
            game.Settle();
            var usable = game.ReachableButtons().FindAll(button => button.Interactable);
            if (game.Scene == SceneNames.MainMenu && usable.Exists(button => button.IsCalled("Start")))
                return;
            if (Exits.SelectMany(exit => usable.Where(button => button.IsCalled(exit))).FirstOrDefault() is { } way)
                game.ClickAt(way.Center());
        }

        Assert.Fail($"There is no way home from {game.Scene}, which shows: {string.Join(" | ", game.Texts())}");
    }

    /// <summary>Lets the services answer; each answer takes a frame, however short.</summary>
    public static void Settle(this TestGame game) => game.Step(12);
}
