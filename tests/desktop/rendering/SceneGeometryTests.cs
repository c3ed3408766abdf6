using Quorvane.Desktop.Rendering;
using Quorvane.Game.Battle;
using Quorvane.Game.Hud;
using Quorvane.Game.Progress;

namespace Quorvane.Tests.Desktop.Rendering;

public sealed class SceneGeometryTests
{
    private static readonly Lens Lens = Lens.WithAngle(new Rect(0, 0, 540, 960), 60);

    private static readonly Pose Field =
        Pose.OfWorld(new Vector3(0, 19, -19), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4));

    [Fact]
    public void X_runs_to_the_right_and_z_up_the_screen_and_away()
    {
        var middle = Lens.Project(Field.ToView(Vector3.Zero));
        var ahead = Lens.Project(Field.ToView(new Vector3(3, 0, 3)));

        Assert.True(Vector2.Distance(new Vector2(270, 480), middle.AsVector2()) < 0.01f);
        Assert.True(ahead.X > middle.X && ahead.Y < middle.Y && ahead.Z > middle.Z);
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(0, -1, 0)]
    [InlineData(9, 1, 1)] // Its centre is off the screen, but a corner is not.
    [InlineData(12, 1, 0)]
    public void Only_faces_in_view_that_are_turned_to_the_camera_are_drawn(float x, float up, int drawn)
    {
        var painter = new MeshPainter();
        var face = new Face(-Vector3.UnitX, Vector3.UnitZ * up, Vector3.UnitX, Color.White);

        painter.Begin(Lens);
        painter.Add(new Mesh([face]), Field with { Position = Field.ToView(Vector3.UnitX * x) });
        painter.Build();

        Assert.Equal(drawn, painter.Faces.IndexCount / 3);
    }

    [Theory]
    [InlineData(CirclePlane.Ground)]
    [InlineData(CirclePlane.Outline)]
    public void A_circle_that_reaches_behind_the_camera_is_not_folded_back_into_view(CirclePlane plane)
    {
        var triangles = new Triangles();

        ProjectedCircle.InView(Lens, Field, plane, radius: 50)!.Value.AddLine(triangles, 2, Color.White);

        Assert.All(triangles.Vertices[..triangles.VertexCount], vertex => Assert.InRange(vertex.Position.Z, 0, 1));
    }

    [Fact]
    public void Every_window_shape_shows_the_largest_sphere_whole_and_room_behind_it_but_not_where_enemies_are_placed()
    {
        using var game = TestGame.Launch(
            Saves.Level(UpgradeNames.DamageRadius, 30),
            Saves.ContinueAt(901),
            (GamePrefKeys.Abilities.RadiusBoost, 12));
        game.StartQuietRun();
        game.Click("RadiusBoost");
        var camera = game.World.Scenes.FindFirst<Camera>()!;
        var radius = game.Sphere.CurrentRadius;
        Assert.True(radius > 15, "The boost is at its strongest on the largest sphere.");

        // The jitter brings an enemy in by up to a fifth of the spawn radius.
        var waves = WaveManager.Required;
        var nearest = 0.8f * waves.spawnRadius + waves.radiusInfluenceMultiplier * radius;

        // The ring where the sphere meets the field lies where enemies are hit. The ground between its near edge and
        // the ability bar, with the camera over the ship, is the warning of an enemy that comes from behind.
        var ring = DamageRadius.TriggerRadius * radius;
        var centred = Pose.OfWorld(camera.Owner.Position, camera.Owner.Rotation);
        var ship = game.Ship.Position;

        // Where the ship runs towards the player, the camera lags at the near edge of its dead zone.
        game.Ship.Position -= new Vector3(0, 0, 30);
        game.Step();
        var lagging = Pose.OfWorld(camera.Owner.Position, camera.Owner.Rotation);
        var lagged = game.Ship.Position;

        float? portraitWarning = null;
        foreach (var (width, height) in new[]
        {
            (540, 960), (270, 480), (1000, 1000), (1366, 768), (1920, 1080), (2400, 1080), (2520, 1080), (2560, 1080),
            (3440, 1080), (3840, 1080), (5760, 1080),
        })
        {
            var shape = $"{width} x {height}";
            game.World.Screen.Size = new Vector2(width, height);
            game.World.Ui.LayOut();
            var window = new Rect(0, 0, width, height);
            var lens = Lens.Through(camera, window);

            // Up to 21 : 9 the field fills the window, as it did before it stopped widening, and fades nowhere. In a
            // wider one its sides fade over some tens of pixels.
            var fade = SideFade.Width(lens.Area, window);
            if (width * 9 <= height * 21)
                Assert.Equal((window, 0f), (lens.Area, fade));
            else
                Assert.InRange(fade, 1, height / 10f);
            var bar = game.World.Scenes.FindAll<AbilityUI>().Min(ability => ability.Owner.Get<UiRect>()!.Bounds.Y);
            var warning = GroundBehind(lens, centred, ship - ring * Vector3.UnitZ, bar * game.World.Screen.CanvasScale);
            portraitWarning ??= warning;
            Assert.True(warning > portraitWarning / 2, $"{shape}: {warning} units of warning");

            // The whole sphere stays clear of the fading sides.
            var unfaded = lens.Area.Inset(new Edges(fade, 0, fade, 0));
            for (var degrees = 0; degrees < 360; degrees++)
            {
                var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
                var across = new Vector3(sin, 0, cos);
                var edge = lens.Project(lagging.ToView(lagged + ring * across)).AsVector2();
                Assert.True(unfaded.Contains(edge), $"{shape}: the sphere's edge at {degrees} degrees is at {edge}");
                Assert.False(lens.Sees(centred.ToView(ship + nearest * across), radius: 0.5f), $"{shape}, {degrees}");
            }
        }
    }

    /// <summary>The ground, in units, between a point and the line across it that is seen so far down.</summary>
    private static float GroundBehind(Lens lens, Pose view, Vector3 point, float pixelsDown)
    {
        var (near, far) = (0f, 100f);
        for (var i = 0; i < 30; i++)
        {
            var middle = (near + far) / 2;
            var seen = lens.Project(view.ToView(point - middle * Vector3.UnitZ));
            (near, far) = seen.Y < pixelsDown ? (middle, far) : (near, middle);
        }

        return near;
    }
}
