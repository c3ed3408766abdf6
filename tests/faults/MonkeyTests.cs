/*
 * Lets simulated players loose on the game with random input and checks that no unexpected error
 * is logged and that the main menu stays within reach. Each player has a seed, which decides the
 * save, the input and the mode of each start. PlayAtRandom runs a player's starts one after
 * another on one installation, and LetLoose plays a single start. The players run side by side and
 * add their results to shared counters and a shared set of visited places.
 */
using System.Collections.Concurrent;
using Quorvane.Game;
using Quorvane.Game.Progress;
using Quorvane.Tests.Faults.Harness;

namespace Quorvane.Tests.Faults;

public class MonkeyTests
{
    private const int StartsPerPlayer = 4;

    /// <summary>
    /// How the errors end that are rightly logged when the player declines advertisements, cancels a sign-in, or asks
    /// something of a profile in the instant in which it is being deleted.
    /// </summary>
    private static readonly string[] Refusals =
    [
        "The player has not allowed advertisements.", "GPG sign-in failed: Canceled", "Nobody is signed in.",
        "This profile no longer exists.",
    ];

    private readonly int eventsPerStart = Trials.Size(500, 1250);
    /// <summary>
    /// Used as a set that several threads may add to; the values mean nothing.
    /// </summary>
    private readonly ConcurrentDictionary<string, bool> visited = [];
    private int events;
    private int waysHome;

    [Fact]
    public void Random_input_breaks_nothing_and_never_cuts_off_the_main_menu()
    {
        var players = Trials.Size(3, 200);

        Trials.Run(Enumerable.Range(1, players), PlayAtRandom);

        Trials.Report($"{events} events in {players * StartsPerPlayer} starts; home was reached {waysHome} times.");
        Trials.Report($"Visited: {string.Join(", ", visited.Keys.Order())}");
        // The first argument is the larger set: the players must have seen at least these four
        // scenes between them.
        Assert.Subset(
            visited.Keys.ToHashSet(),
            new HashSet<string> { SceneNames.MainMenu, SceneNames.Game, SceneNames.Upgrades, SceneNames.Shop });
    }

    /// <summary>
    /// Seeds count from 1, so player 1 starts without a save, player 2 as a veteran, player 3 at
    /// wave 249 and player 4 in endless mode.
    /// </summary>
    private static (string, object)[] SaveOf(int seed) => (seed % 4) switch
    {
        0 => [.. Veteran.Save, Saves.Endless, (GamePrefKeys.Tiers.EndlessUnlocked, 1)],
        1 => [],
        2 => Veteran.Save,
        _ => [.. Veteran.Save, Saves.ContinueAt(249)],
    };

    private void PlayAtRandom(int seed)
    {
        // The only source of chance for this player, so a seed repeats the same choices.
        var dice = new Random(seed);
        using var installation = new Installation();
        installation.Store(SaveOf(seed));
        for (var start = 0; start < StartsPerPlayer; start++)
            installation.Play(game => LetLoose(game, dice), dice.Next(), developerMode: dice.Next(3) == 0);
    }

    private void LetLoose(TestGame game, Random dice)
    {
        var monkey = new Monkey(game, dice);
        while (monkey.Events < eventsPerStart)
        {
            monkey.Act();
            // After about one act in a hundred the player heads home from wherever the input has
            // led.
            if (dice.Next(100) > 0)
                continue;
            game.GoHome();
            Interlocked.Increment(ref waysHome);
        }

        // Refusals are matched by their ending, as the text before it may vary. Joining the rest
        // puts the unexpected errors into the failure message.
        Assert.Equal("", string.Join('\n', game.Log.Errors.Where(error => !Refusals.Any(error.EndsWith))));
        Interlocked.Add(ref events, monkey.Events);
        foreach (var place in monkey.Visited)
            visited[place] = true;
    }
}
