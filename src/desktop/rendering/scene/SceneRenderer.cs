namespace Quorvane.Desktop.Rendering;

/// <summary>Walks a tree of objects, gathers their visuals, and draws them in a handful of calls.</summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>Previews are seen from so many times their size away that no perspective is left.</summary>
    private const float PreviewDistance = 60;

    /// <summary>The largest radius of a preview with its glow, in its model's own units.</summary>
    private const float PreviewReach = 4;

    private static readonly Quaternion PreviewGaze = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4);

    private readonly Gpu gpu;
    private readonly SpriteTextures sprites;
    private readonly SpotBatches hazes = new(textureSize: 160);
    private readonly HazeLayer haze;
    private readonly SideFade sides;
    /// <summary>What lies on the backdrop's layer, under the field and across the whole view.</summary>
    private readonly DepthGroup backdrop;
    private readonly DepthGroup field;

    /// <summary>
    /// What is the player's, over the field: a crowd that fills the sphere would bury the ship and its edge.
    /// </summary>
    private readonly DepthGroup player;

    private Pose world;

    public SceneRenderer(Gpu gpu, SpriteTextures sprites)
    {
        (this.gpu, this.sprites) = (gpu, sprites);
        haze = new HazeLayer(gpu, sprites);
        sides = new SideFade(gpu, sprites, haze);
        backdrop = new DepthGroup(hazes);
        field = new DepthGroup(hazes);
        player = new DepthGroup(hazes);
    }

    public void DrawView(Camera camera, IReadOnlyList<SceneObject> roots)
    {
        var (window, part) = (gpu.Window, camera.Viewport);
        var area = new Rect(
            part.X * window.Width, (1 - part.Bottom) * window.Height,
            part.Width * window.Width, part.Height * window.Height).Snapped();
        if (area.Width < 1 || area.Height < 1)
            return;

        // Beyond the sides of a view that is narrower than its window, the backdrop goes on; the field fades into it.
        var lens = Lens.Through(camera, area);
        Begin(lens.Across(area));
        world = Pose.OfWorld(camera.Owner.DrawnPosition, camera.Owner.Rotation);
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].IsActive && roots[i].Get<Canvas>() is null)
                Gather(roots[i], world.Of(roots[i]), camera.CullingMask, field);
        }

        haze.Draw(hazes, area, camera.Background);
        gpu.Clip(area);
        DrawGathered((lens.Area, area));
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
        Gather(model, new Pose(place, pose.Rotation, pose.Scale / pose.Size), cullingMask: ~0, field);
        DrawGathered(view: null);
    }

    public void Dispose() => haze.Dispose();

    private void Begin(Lens lens)
    {
        hazes.Clear();
        backdrop.Begin(lens);
        field.Begin(lens);
        player.Begin(lens);
    }

    private void Gather(SceneObject node, in Pose pose, int cullingMask, DepthGroup group)
    {
        group = node.Layer switch { Layers.Player => player, Layers.Backdrop => backdrop, _ => group };

        if ((cullingMask & Layers.MaskOf(node.Layer)) != 0)
        {
            foreach (var component in node.AllComponents)
            {
                if (component is Visual { IsVisible: true, Enabled: true } visual)
                    group.Add(visual, pose, world);
            }
        }

        foreach (var child in node.Children)
        {
            if (child.IsActive)
                Gather(child, pose.Of(child), cullingMask, group);
        }
    }

    /// <param name="view">Where the field is seen, if only there, and the area that it stands in.</param>
    private void DrawGathered((Rect Field, Rect Area)? view)
    {
        // Where the field's sides fade, the backdrop is drawn over them once more.
        var (part, area) = view.GetValueOrDefault();
        var fades = view is not null && SideFade.Width(part, area) > 0;
        if (!backdrop.IsEmpty)
            backdrop.Draw(gpu, sprites, keep: fades);
        if (view is not null)
            gpu.Clip(part);
        field.Draw(gpu, sprites);
        if (fades)
            sides.Draw(backdrop, part, area);
        if (!player.IsEmpty)
            player.Draw(gpu, sprites);
    }
}
