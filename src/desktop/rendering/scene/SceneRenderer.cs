namespace Quorvane.Desktop.Rendering;

/// <summary>Walks a tree of objects, gathers their visuals, and draws them in a handful of calls.</summary>
internal sealed class SceneRenderer(Gpu gpu, SpriteTextures sprites) : IDisposable
{
    /// <summary>Previews are seen from so many times their size away that no perspective is left.</summary>
    private const float PreviewDistance = 60;

    /// <summary>The largest radius of a preview with its glow, in its model's own units.</summary>
    private const float PreviewReach = 4;

    private static readonly Quaternion PreviewGaze = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4);

    private readonly MeshPainter meshes = new();
    private readonly LightPainter lights = new();
    private readonly HazeLayer haze = new(gpu, sprites);
    private Pose world;

    public void DrawView(Camera camera, IReadOnlyList<SceneObject> roots)
    {
        var (window, part) = (gpu.Window, camera.Viewport);
        var area = new Rect(
            part.X * window.Width, (1 - part.Bottom) * window.Height,
            part.Width * window.Width, part.Height * window.Height).Snapped();
        if (area.Width < 1 || area.Height < 1)
            return;

        Begin(Lens.WithAngle(area, camera.AngleFor(area.Width / area.Height)));
        world = Pose.OfWorld(camera.Owner.DrawnPosition, camera.Owner.Rotation);
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].IsActive && roots[i].Get<Canvas>() is null)
                Gather(roots[i], world.Of(roots[i]), camera.CullingMask);
        }

        haze.Draw(lights.Hazes, area, camera.Background);
        gpu.Clip(area);
        DrawGathered();
    }

    /// <summary>Draws one object over whatever is there, within the present clip.</summary>
    public void DrawPreview(SceneObject model, Vector2 center, float pixelsPerUnit)
    {
        var pose = Pose.OfWorld(Vector3.Zero, PreviewGaze).Of(model);
        if (pose.Size <= 0 || pixelsPerUnit <= 0)
            return;

        // Shrunk to a size of 1, every model gets the same share of the depth buffer's precision.
        var pixels = pose.Size * pixelsPerUnit;
        Begin(new Lens(Rect.Around(center, pixels * PreviewReach), pixels * PreviewDistance));
        var place = pose.Position / pose.Size + Vector3.UnitZ * PreviewDistance;
        Gather(model, new Pose(place, pose.Rotation, pose.Scale / pose.Size), cullingMask: ~0);
        DrawGathered();
    }

    public void Dispose() => haze.Dispose();

    private void Begin(Lens lens)
    {
        meshes.Begin(lens);
        lights.Begin(lens);
    }

    private void Gather(SceneObject node, in Pose pose, int cullingMask)
    {
        if ((cullingMask & Layers.MaskOf(node.Layer)) != 0)
        {
            foreach (var component in node.AllComponents)
            {
                if (component is Visual { IsVisible: true, Enabled: true } visual)
                    Gather(visual, pose);
            }
        }

        foreach (var child in node.Children)
        {
            if (child.IsActive)
                Gather(child, pose.Of(child), cullingMask);
        }
    }

    private void Gather(Visual visual, in Pose pose)
    {
        if (visual is MeshVisual solid)
            meshes.Add(solid.Mesh, pose);
        else if (visual is ParticleEmitter { Space: SimulationSpace.World } emitter)
            lights.Add(emitter, pose with { Position = world.ToView(emitter.Origin) });
        else if (visual is LightVisual light)
            lights.Add(light, pose);
    }

    private void DrawGathered()
    {
        meshes.Build();
        gpu.ClearDepth();
        gpu.Draw(meshes.Faces, Pass.Solid);
        gpu.Draw(meshes.Creases, Pass.Translucent);

        // An outline blends into the glow behind its model, and takes the light in front just as its faces do.
        lights.Spots.Draw(gpu, sprites, Pass.Translucent);
        gpu.Draw(meshes.Outlines, Pass.Translucent);
        gpu.Draw(lights.Rings, Pass.Translucent);
        lights.Streaks.Draw(gpu, sprites, Pass.Translucent);
    }
}
