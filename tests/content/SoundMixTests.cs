/*
 * Plays battles into a MixingAudio and measures the loudness and peak of the mix, and also renders
 * single clips to look at their samples. StartRun gives the battles a game with the abilities at
 * hand and an empty recording, and the tests then read the result from the shared audio field.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Templates;
using Quorvane.Game.Progress;

namespace Quorvane.Tests.Content;

public class SoundMixTests
{
    private static readonly AudioClip[] Activations =
        [Sounds.Freeze, Sounds.SuperSpeed, Sounds.IncomeBoost, Sounds.RadiusBoost, Sounds.ShockwavePulse];

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no recording carries over.
    /// </summary>
    private readonly MixingAudio audio = new();

    [Fact]
    public void A_busy_stretch_of_battle_is_loud_enough()
    {
        using var game = StartRun();
        for (var frame = 0; frame < 180; frame++)
        {
            // One more enemy in every frame keeps the fight going for all 180 frames.
            game.PlaceStillEnemy(2);
            game.Step();
        }

        Assert.InRange(audio.Loudness, -28, -24);
    }

    [Fact]
    public void A_pulse_through_a_crowd_and_three_bosses_over_the_rings_does_not_clip()
    {
        using var game = StartRun();
        var bosses = Enemies.Bosses.Select((boss, i) => game.PlaceStillEnemy(-4, i - 1, boss)).ToList();
        // Forty enemies in a line, from -2 to 1.9 in steps of 0.1.
        for (var i = 0; i < 40; i++)
            game.PlaceStillEnemy(4, 0.1f * i - 2);

        game.Click("RhythmicShockwave");
        game.Click("RadiusBoost");
        game.Click("ShockwavePulse");
        game.Play(1);

        // Had a boss survived, the peak would lack the sound of its death and prove too little.
        Assert.All(bosses, boss => Assert.False(boss.IsActive));
        Assert.InRange(audio.Peak, 0.5f, 1);
    }

    [Fact]
    public void A_sound_is_heard_and_begins_and_ends_in_silence()
    {
        AudioClip[] others = [Sounds.Click, Sounds.EnemyDeath, Sounds.BossDeath, Sounds.BossWarning, Sounds.WaveStart];

        Assert.All(Activations.Concat(others), clip =>
        {
            var samples = clip.Render();
            Assert.InRange(samples.Max(), 0.02f, 1);
            Assert.Equal(0, samples[0], 0.0001f);
            Assert.Equal(0, samples[^1], 0.0001f);
        });
    }

    [Fact]
    public void The_loop_runs_on_through_its_seam()
    {
        var samples = Sounds.RingsLoop.Render();
        // Carries the line through the last two samples one step further: after 0.02 and 0.03
        // comes 0.04. A first sample far from that would be heard as a click at each repeat.
        var expectedNext = 2 * samples[^1] - samples[^2];

        Assert.Equal(expectedNext, samples[0], 0.00005f);
    }

    private TestGame StartRun()
    {
        var game = new TestGame(
            adjust: host => host with { Audio = audio },
            prepare: game => game.Save(
                Saves.Deadly,
                (GamePrefKeys.Abilities.RadiusBoost, 1),
                (GamePrefKeys.Abilities.ShockwavePulse, 1),
                (GamePrefKeys.Abilities.RhythmicShockwave, 1)));
        game.StartQuietRun();
        // What sounded during the start must not count in the measurements.
        audio.Clear();
        return game;
    }
}
