/*
 * Plays the game for many laps and checks that objects, listeners, sounds, pooled enemies and
 * memory stop growing. One test stays in a single battle, the other goes round the menus and back
 * into battle. Both hand their lap to AssertLevelsOff, which counts after each one and compares
 * the halves, so that caches may fill early on but a steady leak shows later.
 */
using Quorvane.Game;
using Quorvane.Game.Battle;
using Quorvane.Game.Progress;
using Quorvane.Tests.Faults.Harness;

namespace Quorvane.Tests.Faults;

/// <summary>Memory is measured for the whole process, so no other test may run meanwhile.</summary>
[CollectionDefinition(DisableParallelization = true)]
[Collection(typeof(EnduranceTests))]
public class EnduranceTests
{
    private const int SecondsPerLap = 20;

    [Theory]
    [InlineData(1)]
    [InlineData(26)]
    public void A_long_run_levels_off(int tier)
    {
        using var game = TestGame.Launch([.. Veteran.Save, Saves.Deadly, Saves.Tough, Saves.Tier(tier)]);
        (game.Log.KeepsInfo, game.FrameLength) = (false, Clock.LongestFrame);
        game.StartRun();

        // Four minutes is enough for every ability to come round in each half.
        var seconds = Trials.Size(4 * 60, 5 * 60 * 60);
        // 240 seconds make 12 laps, and five hours make 900.
        AssertLevelsOff(game, seconds / SecondsPerLap, lap =>
        {
            var heading = lap % 2 == 0 ? Key.W : Key.D;
            game.UseAbilities();
            // The key is held for 5 of the 20 seconds and must be released, or it would still be
            // down when the next lap turns the other way.
            game.World.Input.Report(heading, isDown: true);
            game.Play(SecondsPerLap / 4f);
            game.World.Input.Report(heading, isDown: false);
            game.Play(SecondsPerLap * 3 / 4f);
        });

        // Together these show that the battle really went on: the clock has covered the planned
        // time, with at least one kill per second on average.
        Assert.InRange(game.World.Clock.Time, seconds, double.MaxValue);
        Assert.InRange(game.Waves.TotalEnemiesKilled, seconds, int.MaxValue);
        Trials.Report($"{seconds} s, wave {game.Waves.CurrentWave}, {game.Waves.TotalEnemiesKilled} kills.");
    }

    [Fact]
    public void Going_from_scene_to_scene_levels_off()
    {
        using var game = TestGame.Launch([.. Veteran.Save, (GamePrefKeys.PlayerInfo.DidSignInBefore, 1)]);
        (game.Log.KeepsInfo, game.FrameLength) = (false, Clock.LongestFrame);
        var loads = 0;
        game.World.Scenes.OnSceneLoaded += _ => loads++;

        var censuses = AssertLevelsOff(game, Trials.Size(12, 50), _ =>
        {
            // The order matters, as each caption has to be on the screen that the click before it
            // leaves behind. Start ends the round of menus in a battle.
            foreach (var caption in (string[])["Rewards", "Close", "Upgrades", "Shop", "Choose", "Close", "Start"])
                game.ClickAndWait(caption);
            game.UseAbilities();
            game.Play(8);
            game.GoHome();
        });

        Assert.Equal(SceneNames.MainMenu, game.Scene);
        // Stricter than the slack of 2 in AssertLevelsOff: here the number of listeners must be
        // the same after each lap.
        Assert.Single(censuses.DistinctBy(census => census.Listeners));
        Trials.Report($"{loads} scene loads.");
    }

    /// <summary>Counts after every lap, and holds the peaks of the second half against those of the first.</summary>
    private static List<Census> AssertLevelsOff(TestGame game, int laps, Action<int> playLap)
    {
        List<(Census Census, int Pooled, long Bytes)> counts = new(laps);
        for (var lap = 0; lap < laps; lap++)
        {
            playLap(lap);
            var pooled = EnemyPoolManager.Required.Owner.Children.Length;
            // The full collection leaves out garbage that merely has not been collected yet.
            counts.Add((Census.Of(game), pooled, GC.GetTotalMemory(forceFullCollection: true)));
        }

        Compare("Objects", count => count.Census.Objects, slack: 20);
        Compare("Listeners", count => count.Census.Listeners, slack: 2);
        Compare("Voices", count => count.Census.Sounds, slack: 20);
        // The slack is a quarter of the first lap's pool, so 40 pooled objects would allow a
        // growth of 10.
        Compare("Pooled objects", count => count.Pooled, slack: counts[0].Pooled / 4);
        Compare("Kilobytes", count => count.Bytes / 1024, slack: 1024);
        Assert.Empty(game.Log.Errors);
        return counts.ConvertAll(count => count.Census);

        void Compare(string what, Func<(Census Census, int Pooled, long Bytes), long> measure, long slack)
        {
            // With 12 laps, 0 to 5 are held against 6 to 11. Peaks are used because single laps
            // vary. At least two laps are needed, as Max throws on an empty half.
            var (early, late) = (counts[..(laps / 2)].Max(measure), counts[(laps / 2)..].Max(measure));
            Trials.Report($"{what}: at most {early} in the first half, {late} in the second.");
            Assert.True(late <= early + slack, $"{what} grew from {early} to {late}.");
        }
    }
}
