/*
 * Tests small presentation components one at a time: safe-area fitting, a button's rest after a
 * click, link opening, objects that outlive scene loads, and aged particle effects. Each test adds
 * the component to the shared TestWorld field, moves time on with Step or Play, and reads the
 * result from the scene, the log or the simulated device. xUnit builds a new instance for each
 * case, so no world is carried over.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Ui;
using Quorvane.Game.Presentation;
using static Quorvane.Content.Ui.Kit;

namespace Quorvane.Tests.Game.Presentation;

public sealed class SmallServiceTests : IDisposable
{
    private readonly TestWorld game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Rectangles_and_cameras_fit_a_screen_with_a_notch()
    {
        game.World.Screen.Size = new Vector2(1000, 2400);
        game.World.Screen.SafeArea = new Rect(0, 0, 1000, 2300);
        var padded = game.Add(Stack().With(new SafeAreaFitter())).Get<UiRect>()!;
        var exact = game.Add(Stack().With(new SafeAreaEnforcer())).Get<UiRect>()!;
        var camera = game.Add(new SceneObject("Camera", new Camera(), new CameraSafeArea())).Get<Camera>()!;
        // This object has neither a rectangle nor a camera, so each of its two components logs one
        // error, which makes up the two counted below.
        game.Add(new SceneObject("Misplaced", new SafeAreaEnforcer(), new CameraSafeArea()));
        game.Step();

        // The safe area ends at 2300 / 2400 = 0.9583. The padded rectangle reaches 0.0139 further
        // at both ends, about 33 of the 2400 pixels, hence -0.0139 and 0.9722; the exact one stops
        // at 23/24.
        Assert.Equal(-0.0139f, padded.AnchorMin.Y, 0.0001f);
        Assert.Equal(0.9722f, padded.AnchorMax.Y, 0.0001f);
        Assert.Equal((new Vector2(1, 23f / 24), new Rect(0, 0, 1, 23f / 24)), (exact.AnchorMax, camera.Viewport));
        Assert.Equal(2, game.Log.Errors.Count);
    }

    [Fact]
    public void A_guarded_button_rests_for_ten_seconds_or_until_it_is_hidden()
    {
        var clicks = 0;
        var button = TextButton("Go", out _).OnClick(() => clicks++).With(new DisableOnClickForSeconds());
        game.Add(Sheet("Screen", CanvasLevel.Screen, button));

        game.Click("Go");
        game.Play(9.9f);
        game.Click("Go");
        Assert.Equal(1, clicks);

        // Together with the 9.9 seconds above this makes 10.1, just past the rest. The next click
        // counts as the second and starts a new rest, which hiding and showing the button cuts
        // short for the third.
        game.Play(0.2f);
        game.Click("Go");
        button.SetActive(false);
        button.SetActive(true);
        game.Click("Go");
        Assert.Equal(3, clicks);
    }

    [Theory]
    [InlineData("https://quorvane.example/news", true)]
    [InlineData("", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("calc.exe & https://quorvane.example", false)]
    public void Only_web_addresses_are_opened(string address, bool opens)
    {
        game.Add(new LinkOpener()).OpenCustom(address);

        // The Uri is built only where a page should open, since an address that cannot be parsed
        // would throw in the test itself.
        Assert.Equal(opens ? [new Uri(address)] : [], game.Device.OpenedPages);
    }

    [Fact]
    public void A_persistent_object_outlives_other_scenes_and_gives_way_to_its_own()
    {
        var copies = 0;
        foreach (var scene in (string[])["A", "B"])
            game.World.Scenes.Define(scene, () =>
                [new SceneObject($"Copy {++copies}", new PersistentObject()), new SceneObject("", new FPSLimiter())]);

        // Each load creates a numbered copy. Copy 2 gives way in B because Copy 1 came from A, but
        // on the return to A the fresh Copy 3 replaces Copy 1.
        foreach (var (scene, survivor) in ((string, string)[])[("A", "Copy 1"), ("B", "Copy 1"), ("A", "Copy 3")])
        {
            game.World.Scenes.Load(scene);
            game.Step();
            Assert.Equal(survivor, Assert.Single(game.World.Scenes.FindAll<PersistentObject>()).Owner.Name);
            Assert.Single(game.World.Scenes.FindAll<FPSLimiter>());
        }

        // Without its component, the kept object is no longer the scene's to replace.
        game.World.Scenes.FindFirst<PersistentObject>()!.Destroy();
        game.World.Scenes.Load("A");
        game.Step();
        Assert.NotNull(game.World.Scenes.FindByName("Copy 3"));
    }

    [Fact]
    public void A_pre_simulated_effect_starts_aged_and_may_stay_so()
    {
        var emitter = new ParticleEmitter(Effects.DeathBurst);
        game.Add(new SceneObject(
            "Mist", emitter, new PreSimulateParticles { simulateTime = 0.2f, freezeAfterSimulate = true }));

        game.Play(1);

        // A whole second has been played, so an age of exactly 0.2 shows that the effect was
        // advanced once and then frozen.
        Assert.Equal(0.2f, emitter.Age);
    }
}
