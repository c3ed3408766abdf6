namespace Quorvane.Platform.Graphics;

/// <summary>How a circle around an object lies.</summary>
public enum CirclePlane
{
    /// <summary>Flat, in the object's x and z.</summary>
    Ground,

    /// <summary>As the outline of a sphere of that radius, from wherever it is seen.</summary>
    Outline,
}

/// <summary>The colour that a band of light has at one radius.</summary>
public readonly record struct BandStop(float Radius, Color Color);

/// <summary>
/// Draws light around one object, in that object's own units. Light adds to what is behind it, so order does not
/// matter, and a colour's alpha is its strength.
/// </summary>
public interface ILightPainter
{
    /// <summary>Where the camera is.</summary>
    Vector3 Eye { get; }

    /// <summary>Whether any of this sphere may be in view: for skipping many lights at once.</summary>
    bool Sees(Vector3 center, float radius);

    /// <summary>A picture that faces the camera, behind any model within its radius.</summary>
    void Spot(Sprite shape, Vector3 center, float radius, Color color);

    /// <summary>A picture drawn out along a line.</summary>
    void Streak(Sprite shape, Vector3 tail, Vector3 head, float radius, Color color);

    /// <summary>A large, blurred spot behind everything else, turned by an angle in radians.</summary>
    void Haze(Sprite shape, Vector3 center, float radius, float angle, Color color);

    /// <summary>A ring that blends from stop to stop. Its edges are smooth where it ends in a clear colour.</summary>
    void Band(CirclePlane plane, params ReadOnlySpan<BandStop> stops);

    /// <summary>
    /// A line that is as wide, in canvas units, however near or large the circle is. Unlike other light it hides some
    /// of what is behind it, so that it keeps its colour over a crowd.
    /// </summary>
    void Circle(CirclePlane plane, float radius, float width, Color color);
}
