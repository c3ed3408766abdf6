/*
 * Tests the sound player: how many sounds may overlap, when a voice ends, and how muting is saved.
 * The first two tests use a bare TestWorld with only an AudioManager, while the mute test launches
 * the whole game because it needs real buttons and a restart. Results are read from the simulated
 * audio device, which counts the plays of each clip and keeps the last voice begun.
 */
using Quorvane.Content.Art;
using Quorvane.Game.Presentation;

namespace Quorvane.Tests.Game.Presentation;

public class SoundTests
{
    private static readonly AudioClip Beep = new("Beep", seconds: 1, _ => { });

    [Fact]
    public void Ten_sounds_play_at_once_not_counting_the_excluded_and_their_objects_go_when_they_end()
    {
        using var game = new TestWorld();
        var player = game.Add(new AudioManager());

        for (var i = 0; i < 15; i++)
            player.PlaySound(Beep, Vector3.Zero, randomizePitch: true);
        player.PlaySound(Beep, Vector3.Zero, excludeFromActiveList: true);
        // Ten of the fifteen were let through, and the excluded one played on top of a full list,
        // which gives 11.
        Assert.Equal(11, game.Audio.TimesPlayed(Beep));

        game.Play(0.9f);
        Assert.False(game.Audio.LastVoice!.IsStopped);
        game.Play(0.2f);
        Assert.Null(game.World.Scenes.FindByName("TempAudio"));
        // The ended sounds must have freed their places, or this one would be dropped like the
        // five before.
        player.PlaySound(Beep, Vector3.Zero);
        Assert.Equal(12, game.Audio.TimesPlayed(Beep));
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("switched off")]
    [InlineData("destroyed")]
    [InlineData("left behind by a scene load")]
    public void A_sound_stops_when_its_source_is_put_away_before_its_end(string how)
    {
        using var game = new TestWorld();
        var player = game.Add(new AudioManager());
        // The source has to belong to a loaded scene, so that loading Battle again in the last
        // case leaves it behind.
        game.World.Scenes.Define("Battle", () => []);
        game.World.Scenes.Load("Battle");
        game.Step();
        player.PlaySound(Beep, Vector3.Zero);
        var source = game.World.Scenes.FindFirst<AudioSource>()!;

        Action end = how switch
        {
            "hidden" => () => source.Owner.SetActive(false),
            "switched off" => () => source.Enabled = false,
            "destroyed" => source.Owner.Destroy,
            _ => () => game.World.Scenes.Load("Battle"),
        };
        end();
        game.Step();

        // The device's voice and the source are checked separately, as either could go on
        // reporting sound after the other has ended.
        Assert.Equal((true, false), (game.Audio.LastVoice!.IsStopped, source.IsPlaying));
    }

    [Fact]
    public void Mute_is_saved_and_silences_the_sound_player_but_not_the_one_click_of_each_button()
    {
        using var game = TestGame.Launch();
        game.Click("Mute");
        game.Restart();

        // The manager is fetched anew after the restart, and the saved mute must already hold for
        // it.
        AudioManager.Required.PlaySound(Beep, Vector3.Zero);
        game.Click("Shop");
        game.Click("Home");

        // The three clicks are those of Mute, Shop and Home, so button clicks are heard despite
        // the mute, while Beep is not.
        Assert.Equal((0, 3), (game.Audio.TimesPlayed(Beep), game.Audio.TimesPlayed(Sounds.Click)));
        var icon = game.World.Scenes.FindFirst<AudioManagerUI>()!.iconImage;
        Assert.Same(Icons.Muted, icon.Sprite);

        game.Click("Mute");
        AudioManager.Required.PlaySound(Beep, Vector3.Zero);
        Assert.Equal((1, Icons.Sound), (game.Audio.TimesPlayed(Beep), icon.Sprite));
    }
}
