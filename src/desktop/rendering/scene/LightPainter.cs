namespace Quorvane.Desktop.Rendering;

/// <summary>Turns what light visuals draw into triangles.</summary>
/// <param name="hazes">Where hazes go, behind everything, whichever painter is handed them.</param>
internal sealed class LightPainter(SpotBatches hazes) : ILightPainter
{
    /// <summary>In pixels. A smaller spot would flicker as it moves, so it is drawn this large and dimmer.</summary>
    private const float SmallestSpot = 1.6f;

    /// <summary>A light weaker than this changes no pixel that anyone would notice.</summary>
    private const float Faintest = 0.01f;

    /// <summary>Streaks hide a little, or a thousand warm sparks on a blue wave would add up to white.</summary>
    private const float StreakCover = 0.7f;

    private Lens lens;
    private Pose pose;
    private float size;

    public SpotBatches Spots { get; } = new(textureSize: 96);
    public SpotBatches Streaks { get; } = new(textureSize: 96);
    public Triangles Rings { get; } = new();

    public Vector3 Eye => pose.ToLocal(Vector3.Zero);

    public void Begin(Lens through) => lens = through;

    public void Add(LightVisual light, in Pose at)
    {
        (pose, size) = (at, at.Size);
        Guard.Run((light, Painter: this), static call => call.light.Draw(call.Painter));
    }

    public bool Sees(Vector3 center, float radius) => lens.Sees(pose.ToView(center), radius * size);

    public void Spot(Sprite shape, Vector3 center, float radius, Color color)
    {
        if (!TryPlace(center, radius, color, out var middle, out var pixels))
            return;
        (pixels, color) = Enlarged(pixels, color);
        var packed = PackedColor.Light(color);
        Spots.For(shape).AddPicture(middle, Vector3.UnitX * pixels, Vector3.UnitY * pixels, packed);
    }

    public void Streak(Sprite shape, Vector3 tail, Vector3 head, float radius, Color color)
    {
        var (from, to) = (pose.ToView(tail), pose.ToView(head));
        if (color.A < Faintest || from.Z < Lens.Near || to.Z < Lens.Near)
            return;

        var pixels = radius * size * lens.PixelsPerUnit(to.Z);
        (pixels, color) = Enlarged(pixels, color);
        var packed = PackedColor.Light(color, StreakCover);
        var (start, end) = (lens.Project(from), lens.Project(to));
        var half = (end - start).AsVector2() / 2;
        var length = half.Length();
        var along = new Vector3(length > 0.01f ? half / length : Vector2.UnitX, 0);
        Streaks.For(shape).AddPicture((start + end) / 2, along * (length + pixels), Across(along) * pixels, packed);
    }

    public void Haze(Sprite shape, Vector3 center, float radius, float angle, Color color)
    {
        if (!TryPlace(center, radius, color, out var middle, out var pixels))
            return;
        var right = new Vector3(PixelGrid.Clockwise(angle / MathF.Tau) * pixels, 0);
        hazes.For(shape).AddPicture(middle, right, Across(right), PackedColor.Light(color.Faded(HazeLayer.Gain)));
    }

    public void Band(CirclePlane plane, params ReadOnlySpan<BandStop> stops)
    {
        if (ProjectedCircle.InView(lens, pose, plane, stops[^1].Radius) is { } circle)
            circle.AddBand(Rings, stops);
    }

    public void Circle(CirclePlane plane, float radius, float width, Color color)
    {
        if (color.A >= Faintest && ProjectedCircle.InView(lens, pose, plane, radius) is { } circle)
            circle.AddLine(Rings, width * lens.Area.Height / Screen.DesignSize.Y, color);
    }

    private static Vector3 Across(Vector3 direction) => new(-direction.Y, direction.X, 0);

    private static (float Pixels, Color Color) Enlarged(float pixels, Color color) =>
        (MathF.Max(pixels, SmallestSpot), color.Faded(MathF.Min(1, pixels / SmallestSpot)));

    private bool TryPlace(Vector3 center, float radius, Color color, out Vector3 middle, out float pixels)
    {
        var point = pose.ToView(center);

        // The depth is that of the light's far side, so that it does not cut through the model that it surrounds.
        middle = lens.Project(point) with { Z = Lens.DepthAt(point.Z + radius * size) };
        pixels = radius * size * lens.PixelsPerUnit(point.Z);
        return color.A >= Faintest && point.Z > Lens.Near && lens.Sees(point, radius * size);
    }
}
