/*
 * Tests the overlay that serves both as pause menu and as death screen. The constructor starts a
 * run at wave 7, so each test begins in battle with a continue point saved. Leaving a pause has to
 * keep that point, while leaving after a death has to delete it.
 */
using Quorvane.Game.Hud;
using Quorvane.Game.Progress;

namespace Quorvane.Tests.Game.Hud;

public sealed class OverlayTests : IDisposable
{
    private readonly TestGame game = TestGame.Launch(Saves.ContinueAt(7));

    public OverlayTests() => game.StartRun();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Resume")]
    [InlineData("Close")]
    public void A_pause_stops_the_battle_and_holds_time_until_it_is_left(string wayOut)
    {
        game.Play(2);
        game.Click("Pause");
        // Acts as other code setting time going again; the overlay has to stop it once more.
        game.World.Clock.TimeScale = 1;
        game.Step();
        (float, Vector3, Vector3) State() =>
            (game.Waves._waveTimer, game.Waves.ActiveEnemies[0].Position, game.Ship.Position);
        var paused = State();

        // The key stays down, so a ship that ignored the pause would move during these ten
        // seconds.
        game.World.Input.Report(Key.W, isDown: true);
        game.Play(10);
        Assert.Equal(paused, State());
        Assert.False(game.Shows("Upgrades"));
        game.AssertShows("Pause");

        game.Click(wayOut);
        game.Step(2);
        Assert.NotEqual(paused, State());
        Assert.Equal(7, WaveManager.Required.ContinueFromWave);
    }

    [Theory]
    [InlineData("Play Again", "GameScene")]
    [InlineData("Upgrades", "UpgradeScene")]
    [InlineData("Main Menu", "MainMenu")]
    public void A_death_offers_an_ad_and_each_way_on_discards_the_continue_point(string button, string scene)
    {
        game.Die();
        // A second death must not bring a second ad, which Assert.Single checks.
        game.Die();
        Assert.Single(game.Ads.Shown, ad => ad.Format == AdFormat.RewardedInterstitial).WatchToEnd();
        Assert.Equal(3, game.ReachableButtons().Count);

        game.Click(button);

        // Death leaves the time scale at 0, so each way out has to restore it or the next scene
        // would stand still.
        Assert.Equal((scene, 1f), (game.Scene, game.World.Clock.TimeScale));
        Assert.DoesNotContain(WaveManager.ContinueFromWaveKey, game.Storage.Values.Keys);
    }

    [Fact]
    public void After_a_death_neither_pause_nor_close_revives_the_run()
    {
        var overlay = game.World.Scenes.FindFirst<GameMenuOverlayUI>()!;
        game.Die();

        // Pressed directly, since the overlay keeps the pointer from both.
        foreach (IPointerTarget button in (Button[])[overlay.pauseButton!, overlay.closeOverlayButton!])
        {
            button.OnPress(default);
            button.OnRelease(isClick: true);
            game.AssertShows("Game Over");
        }

        Assert.Equal(0, game.World.Clock.TimeScale);
    }
}
