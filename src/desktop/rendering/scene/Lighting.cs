namespace Quorvane.Desktop.Rendering;

/// <summary>The lamps, as one model sees them: a white one from the upper left and a faint blue one opposite.</summary>
internal readonly struct Lighting
{
    private static readonly Vector3 ToKey = Vector3.Normalize(new Vector3(-0.55f, 0.65f, -0.55f));
    private static readonly Vector3 ToFill = Vector3.Normalize(new Vector3(0.8f, -0.4f, -0.2f));
    private static readonly Vector3 Ambient = new(0.36f, 0.35f, 0.42f);
    private static readonly Vector3 Key = new(0.78f, 0.78f, 0.72f);
    private static readonly Vector3 Fill = new(0.08f, 0.11f, 0.2f);

    private readonly Vector3 toKey;
    private readonly Vector3 toFill;

    // Turning two lamps towards the model is cheaper than turning all its faces towards the lamps.
    public Lighting(Quaternion modelRotation)
    {
        var back = Quaternion.Conjugate(modelRotation);
        (toKey, toFill) = (Vector3.Transform(ToKey, back), Vector3.Transform(ToFill, back));
    }

    public PackedColor Shade(in MeshShape.Facet facet)
    {
        var key = MathF.Max(0, Vector3.Dot(facet.Normal, toKey));
        var fill = MathF.Max(0, Vector3.Dot(facet.Normal, toFill));
        var light = Vector3.Lerp(Ambient + Key * key + Fill * fill, Vector3.One, facet.Glow);
        var squared = key * key;
        var sheen = new Vector3(0.1f * squared * squared * squared);
        return PackedColor.Pack(new Vector4(facet.Color * light + sheen, 1));
    }
}
