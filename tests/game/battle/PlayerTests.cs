/*
 * Tests steering, the camera and the size of the damage sphere. Two tests run the launched game
 * with stored upgrade levels; the camera test instead builds its managers by hand in a TestWorld,
 * so that it can place the player exactly. There the local function Expect moves the player and
 * checks two camera components against one expected position.
 */
using Quorvane.Game.Abilities;
using Quorvane.Game.Battle;
using Quorvane.Game.Menus;
using Quorvane.Game.Presentation;
using Quorvane.Game.Progress;

namespace Quorvane.Tests.Game.Battle;

public class PlayerTests
{
    [Fact]
    public void Keys_and_pointer_steer_at_the_chosen_speed_which_stops_at_its_upgrade()
    {
        using var game = TestGame.Launch(Saves.Level(UpgradeNames.GameSpeed, 2));
        game.StartQuietRun();
        game.FrameLength = Clock.PhysicsStep;

        game.World.Input.Report(Key.D, isDown: true);
        game.Play(1);
        game.World.Input.Report(Key.D, isDown: false);
        Near.Equal(new Vector3(6, 0, 0), game.Ship.Position);

        // Level 2 caps the speed at 2.0x, so presses beyond it change nothing. The ship then
        // covers 12 units a second instead of 6, as the flight along Z shows.
        for (var press = 0; press < 4; press++)
            game.Click("Faster");
        game.AssertShows("2.0x");
        game.Point(PointerAction.Press, new Vector2(200, 600));
        game.Point(PointerAction.Move, new Vector2(200, 400));
        game.Play(1);
        Near.Equal(new Vector3(6, 0, 12), game.Ship.Position);
        // For a sphere of radius 2 the camera sits 15 + 2 × 2 = 19 up and back, and it trails the
        // ship by the 4.5 of its dead zone on both axes.
        Near.Equal(new Vector3(6 - 4.5f, 19, 12 - 19 - 4.5f), game.World.Scenes.FindFirst<Camera>()!.Owner.Position);

        // The pointer is still held, so the ship flies on from Z 12 to 12 + 21 × 12 = 264.
        game.Play(21);
        var tiles = GameBackgroundScroller.Required.Owner.Children.ToArray();
        Assert.Equal(4 * 500, tiles.Max(tile => tile.Position.Z));

        game.Point(PointerAction.Release, new Vector2(200, 400));
        game.Click("Slower");
        game.AssertShows("1.5x");
        Assert.Equal(1.5f, game.Storage.Values[GamePrefKeys.Settings.CurrentSpeed]);
    }

    [Fact]
    public void The_camera_waits_at_its_dead_zone_and_pulls_back_as_the_sphere_grows()
    {
        using var game = new TestWorld();
        var radius = new UpgradeData { upgradeName = UpgradeNames.DamageRadius, valueIncreasePerLevel = 1 };
        game.Add(new UpgradeManager { allUpgrades = [radius] });
        game.Add(new CameraStatManager());
        var boost = game.Add(new RadiusBoostAbilityManager
        {
            radiusBoostRewardData = new()
            {
                levels = [new() { effectValue = 2, duration = 9 }, new() { effectValue = 10 }],
            },
        });
        var (player, sphere) = (game.Add(new SceneObject("Player")), new DamageRadius());
        var camera = game.Add(new GameCameraFollow { target = player, damageRadius = sphere });
        var twin = game.Add(new CameraFollow { target = player, damageRadius = sphere });
        game.Add(sphere);
        game.Step();
        void Expect(Vector3 playerAt, Vector3 cameraAt)
        {
            player.Position = playerAt;
            // One camera is updated by a direct call, while its twin has to rely on the step; both
            // must land on the same spot.
            camera.UpdateCameraPosition();
            game.Step();
            Assert.Equal((cameraAt, cameraAt), (camera.Owner.Position, twin.Owner.Position));
        }

        // Both cameras began on the origin, 15 units ahead of their place, and so rest at the zone's far edge.
        Expect(new Vector3(3, 0, 0), new Vector3(0, 17, -17 + 4.25f));
        Expect(new Vector3(6, 0, 4.25f), new Vector3(1.75f, 17, -12.75f));
        // The player is 2 units left of the camera, inside the zone of 4.25, so X stays at 1.75;
        // height has no zone and follows at once.
        Expect(new Vector3(-0.25f, 1, 4.25f), new Vector3(1.75f, 18, -12.75f));

        boost.UnlockLevel(1);
        boost.Activate();
        // Radius 2 gives a distance of 15 + 2 × 2 = 19 and a zone of 4 + 2 / 4 = 4.5. The 2 units
        // of added distance move the camera back from -12.75 to -14.75 at once, although the zone
        // would have allowed it to stay.
        Expect(player.Position, new Vector3(1.75f, 20, -14.75f));
        Expect(new Vector3(10, 0, 4.25f), new Vector3(10 - 4.5f, 19, -14.75f));
        // Raising the level during the boost takes effect without a new activation: radius 10
        // gives a distance of 35 and a zone of 6.5.
        boost.UnlockLevel(2);
        Expect(new Vector3(20, 0, 4.25f), new Vector3(20 - 6.5f, 35, 4.25f - 35));
    }

    /// <summary>
    /// At level 30 the upgrade gives 2 + 0.1 × 30 = 5 and wave 51 adds 0.5; at wave 901 the radius
    /// is held at 6.
    /// </summary>
    [Theory]
    [InlineData(0, 51, 2.5f)]
    [InlineData(30, 51, 5.5f)]
    [InlineData(30, 901, 6)]
    public void The_sphere_grows_with_its_upgrade_and_the_wave_up_to_a_cap(int level, int wave, float radius)
    {
        using var game = TestGame.Launch(
            Saves.Level(UpgradeNames.DamageRadius, level),
            Saves.Level(UpgradeNames.PlayerDamageMultiplier, 5),
            Saves.ContinueAt(wave));
        var preview = game.World.Scenes.FindFirst<VisualDamageRadius>()!.Owner;
        var distance = 15 + 2 * (2 + 0.1f * level);
        // Before the run the preview shows the upgrade alone, without the wave's share.
        Assert.Equal(2 + 0.1f * level, preview.Scale.X, 0.0001f);
        Near.Equal(new Vector3(0, distance, -distance), game.World.Scenes.FindFirst<Camera>()!.Owner.Position);

        game.StartQuietRun();

        Assert.Equal(radius, game.Sphere.Owner.Scale.X, 0.0001f);
        Assert.Equal(38, game.Sphere.FinalDamage);
    }
}
