using Quorvane.Desktop.Rendering;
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
    public void No_window_shape_sees_where_enemies_are_placed_with_the_camera_pulled_back_to_its_widest()
    {
        using var game = TestGame.Launch(
            Saves.Level(UpgradeNames.DamageRadius, 30),
            Saves.ContinueAt(901),
            (GamePrefKeys.Abilities.RadiusBoost, 12));
        game.StartQuietRun();
        game.Click("RadiusBoost");
        var camera = game.World.Scenes.FindFirst<Camera>()!;
        var view = Pose.OfWorld(camera.Owner.Position, camera.Owner.Rotation);

        // The jitter brings an enemy in by up to a fifth of the spawn radius.
        var waves = WaveManager.Required;
        var nearest = 0.8f * waves.spawnRadius + waves.radiusInfluenceMultiplier * game.Sphere.CurrentRadius;
        Assert.True(game.Sphere.CurrentRadius > 15, "The boost is at its strongest on the largest sphere.");

        // From the smallest window, through square and 16 : 9, to 32 : 9.
        foreach (var (width, height) in new[]
            { (270, 480), (540, 960), (1000, 1000), (1366, 768), (1800, 1000), (2400, 1000), (3840, 1080) })
        {
            var lens = Lens.WithAngle(new Rect(0, 0, width, height), camera.AngleFor((float)width / height));
            for (var degrees = 0; degrees < 360; degrees++)
            {
                var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
                var enemy = game.Ship.Position + nearest * new Vector3(sin, 0, cos);
                Assert.False(lens.Sees(view.ToView(enemy), radius: 0.5f), $"{width} x {height}, {degrees} degrees");
            }
        }
    }
}
