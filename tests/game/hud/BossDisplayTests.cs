/*
 * Tests the boss health bar and the boss warning. The first works through damage in a quiet run,
 * the second reads what a bare world paints.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Templates;
using Quorvane.Game.Battle;
using Quorvane.Game.Hud;

namespace Quorvane.Tests.Game.Hud;

public class BossDisplayTests
{
    [Fact]
    public void The_bar_shows_whichever_boss_was_hit_and_goes_with_the_one_placed_last()
    {
        using var game = TestGame.Launch();
        game.StartQuietRun();
        EnemyCombat Boss(float x) => game.PlaceStillEnemy(x, template: Enemies.Bosses[0]).Get<EnemyCombat>()!;
        var (older, newer) = (Boss(30), Boss(-30));

        older.TakeDamage(9);
        game.AssertShows("30 / 39");
        // This uses up the older boss's 39 hit points, but the bar stays at 0 because the newer
        // one was placed last.
        older.TakeDamage(30);
        game.AssertShows("0 / 39");
        newer.TakeDamage(39);

        Assert.False(game.Shows("0 / 39"));
        Assert.Equal((Sounds.BossDeath, 2f, 1f), game.Audio.Last);
    }

    [Fact]
    public void The_warning_pulses_in_its_box_for_three_seconds()
    {
        using var game = new TestWorld();
        game.World.Screen.Size = new Vector2(1080, 1920);
        game.Add(new BossWarningUI()).ShowBossWarning();
        var sizes = new List<float>();

        for (var frame = 0; frame < 240; frame++)
        {
            game.Step();
            var drawn = RecordingPainter.Draw(game);
            // The box is centred across the screen: 280 + 520 / 2 = 540, half of 1080.
            Assert.All(drawn.Boxes, box => Assert.Equal(new Rect(280, 374, 520, 140), box));
            sizes.AddRange(drawn.Texts.Select(text => text.Font.Size));
        }

        // One size is collected per painted text, so 179 means just under three seconds at 60
        // frames a second, although 240 frames are stepped.
        Assert.Equal((179, 48f, 58f), (sizes.Count, sizes.Min(), sizes.Max()));
    }
}
