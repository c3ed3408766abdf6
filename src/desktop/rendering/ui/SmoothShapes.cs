/*
 * Appends boxes, outlines, gradients and arcs to a Triangles batch that the caller draws later.
 * Boxes and outlines go through AddRim, which lays a run of vertices across the edge at each step
 * around the shape and joins it to the run before; AddArc does the same along a circle. An inset
 * counts inward from the edge, so a negative one lies outside. Soft edges come from blending a
 * coloured stop into a clear one a pixel further out or in.
 */
using System.Runtime.CompilerServices;

namespace Quorvane.Desktop.Rendering;

/// <summary>The UI's shapes as triangles, in pixels. Every edge fades out over one pixel, half on each side.</summary>
internal static class SmoothShapes
{
    private const float HalfPixel = 0.5f;

    public static void AddBox(this Triangles triangles, Rect box, float cornerRadius, PackedColor color)
    {
        var first = triangles.VertexCount;
        var perCorner = triangles.AddRim(box, cornerRadius, [(HalfPixel, color), (-HalfPixel, PackedColor.None)]);

        // The corners, then the octagon between them: one fan over it all would be made of slow, long slivers.
        for (var corner = 0; corner < 4; corner++)
        {
            for (var step = 1; step < perCorner - 1; step++)
                triangles.Join(Inner(corner, 0), Inner(corner, step), Inner(corner, step + 1));
            triangles.Join(Inner(corner, 0), Inner(corner, perCorner - 1), Inner(corner + 1, 0));
        }

        triangles.Join(Inner(0, 0), Inner(1, 0), Inner(2, 0), Inner(3, 0));

        // AddRim leaves two vertices per step, the coloured inner one first, hence the factor 2:
        // with perCorner 4, Inner(1, 2) is first + 12. Corner 4 is valid at step 0 only, as the
        // run that closes the rim.
        int Inner(int corner, int step) => first + 2 * (corner * perCorner + step);
    }

    public static void AddOutline(
        this Triangles triangles, Rect box, float cornerRadius, float thickness, PackedColor color)
    {
        var stroke = Stroke(thickness, color);
        triangles.AddRim(box, cornerRadius, stroke);
    }

    /// <summary>
    /// Has no fading rim, so its edges are only crisp where the box lies on pixel boundaries.
    /// </summary>
    public static void AddGradient(this Triangles triangles, Rect box, PackedColor top, PackedColor bottom) =>
        triangles.Join(
            triangles.Add(box.Position, top),
            triangles.Add(new Vector2(box.Right, box.Y), top),
            triangles.Add(new Vector2(box.Right, box.Bottom), bottom),
            triangles.Add(new Vector2(box.X, box.Bottom), bottom));

    public static void AddArc(this Triangles triangles, Rect box, float thickness, float fraction, PackedColor color)
    {
        var radius = MathF.Min(box.Width, box.Height) / 2;
        var steps = (int)MathF.Ceiling(PixelGrid.SidesOfCircle(radius) * fraction);
        // As a share of a full turn, the unit that the angles below are in.
        var onePixel = 1 / (MathF.Tau * radius);

        // An open arc has one more, clear, step at each end.
        var extra = fraction < 1 ? 1 : 0;
        // With 10 steps an open arc runs from -1 to 11; the two outer ones sit a pixel beyond the
        // ends. The fraction must be above 0, or steps is 0 and the division yields no angle.
        for (var step = -extra; step <= steps + extra; step++)
        {
            var inside = Math.Clamp(step, 0, steps);
            var outward = PixelGrid.Clockwise(fraction * inside / steps + (step - inside) * onePixel);
            foreach (var stop in Stroke(thickness, step == inside ? color : PackedColor.None))
                triangles.Add(box.Center + outward * (radius - stop.Inset), stop.Color);
            if (step > -extra)
                triangles.JoinLastRuns(StrokeProfile.Length);
        }
    }

    private static StrokeProfile Stroke(float thickness, PackedColor color)
    {
        // A line under a pixel thick is drawn as one pixel, which keeps the stops in order. A
        // thickness of 3 gives insets of -0.5, 0.5, 2.5 and 3.5.
        var inner = MathF.Max(thickness, 1);
        var profile = default(StrokeProfile);
        profile[0] = (-HalfPixel, PackedColor.None);
        profile[1] = (HalfPixel, color);
        profile[2] = (inner - HalfPixel, color);
        profile[3] = (inner + HalfPixel, PackedColor.None);
        return profile;
    }

    /// <summary>Lays a profile all round a rounded box, and returns how many times it stands in each corner.</summary>
    private static int AddRim(
        this Triangles triangles, Rect box, float cornerRadius, ReadOnlySpan<(float Inset, PackedColor Color)> profile)
    {
        var radius = MathF.Min(cornerRadius, MathF.Min(box.Width, box.Height) / 2);
        var steps = PixelGrid.SidesOfCircle(radius) / 4 + 1;
        var perCorner = steps + 1;
        // One run more than the corners hold: the last falls on the first again and closes the
        // rim.
        for (var i = 0; i <= 4 * perCorner; i++)
        {
            var corner = i / perCorner % 4;
            var side = new Vector2(corner < 2 ? 1 : -1, corner is 1 or 2 ? 1 : -1);
            var outward = PixelGrid.Clockwise((corner + (float)(i % perCorner) / steps) / 4);
            foreach (var (inset, color) in profile)
            {
                // Past the radius the pivot moves in with the inset and the arc shrinks to a
                // point, so the inner edge turns sharp: radius 2 and inset 5 put it 5 from both
                // sides.
                var pivot = box.Center + side * (box.Size / 2 - new Vector2(MathF.Max(radius, inset)));
                triangles.Add(pivot + outward * MathF.Max(0, radius - inset), color);
            }

            if (i > 0)
                triangles.JoinLastRuns(profile.Length);
        }

        return perCorner;
    }

    /// <summary>A line seen in cross-section: the colour at four distances inward from the shape's edge.</summary>
    [InlineArray(Length)]
    private struct StrokeProfile
    {
        public const int Length = 4;

        private (float Inset, PackedColor Color) stop;
    }
}
