namespace Quorvane.Desktop.Rendering;

/// <summary>Pictures of light, sorted by sprite: the order of lights is free, so each sprite is one call.</summary>
internal sealed class SpotBatches(int textureSize)
{
    // There are only ever a few, so a search beats a dictionary.
    private readonly List<(Sprite Sprite, Triangles Triangles)> batches = [];

    public Triangles For(Sprite sprite)
    {
        foreach (var batch in batches)
        {
            if (batch.Sprite == sprite)
                return batch.Triangles;
        }

        batches.Add((sprite, new Triangles()));
        return batches[^1].Triangles;
    }

    public void Clear()
    {
        foreach (var batch in batches)
            batch.Triangles.Clear();
    }

    public void Draw(Gpu gpu, SpriteTextures sprites, Pass pass, bool keep = false)
    {
        foreach (var (sprite, triangles) in batches)
            gpu.Draw(triangles, pass, sprites.Get(sprite, textureSize), keep);
    }
}
