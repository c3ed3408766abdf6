namespace Quorvane.Desktop.Rendering;

/// <summary>Models and lights that are drawn together, and hide one another by their depth alone.</summary>
internal sealed class DepthGroup(SpotBatches hazes)
{
    private readonly MeshPainter meshes = new();
    private readonly LightPainter lights = new(hazes);
    private bool isBuilt;

    public bool IsEmpty { get; private set; } = true;

    public void Begin(Lens lens)
    {
        meshes.Begin(lens);
        lights.Begin(lens);
        (IsEmpty, isBuilt) = (true, false);
    }

    public void Add(Visual visual, in Pose pose, in Pose world)
    {
        if (visual is MeshVisual solid)
            meshes.Add(solid.Mesh, pose);
        else if (visual is ParticleEmitter { Space: SimulationSpace.World } emitter)
            lights.Add(emitter, pose with { Position = world.ToView(emitter.Origin) });
        else if (visual is LightVisual light)
            lights.Add(light, pose);
        IsEmpty = false;
    }

    /// <summary>Draws over what is there, as if nothing had been drawn before.</summary>
    /// <param name="keep">Whether it is drawn once more before the next begins.</param>
    public void Draw(Gpu gpu, SpriteTextures sprites, bool keep = false)
    {
        if (!isBuilt)
            meshes.Build();
        isBuilt = true;
        gpu.ClearDepth();
        gpu.Draw(meshes.Faces, Pass.Solid, keep: keep);
        gpu.Draw(meshes.Creases, Pass.Translucent, keep: keep);

        // An outline blends into the glow behind its model, and takes the light in front just as its faces do.
        lights.Spots.Draw(gpu, sprites, Pass.Translucent, keep);
        gpu.Draw(meshes.Outlines, Pass.Translucent, keep: keep);
        gpu.Draw(lights.Rings, Pass.Translucent, keep: keep);
        lights.Streaks.Draw(gpu, sprites, Pass.Translucent, keep);
    }
}
