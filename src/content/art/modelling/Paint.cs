namespace Quorvane.Content.Art.Modelling;

/// <summary>What a face is covered with.</summary>
/// <param name="Glow">See <see cref="Face.Glow"/>.</param>
internal readonly record struct Paint(Color Color, float Glow)
{
    public static Paint Matte(int rgb) => new(Color.Hex(rgb), 0);

    /// <summary>Lit from within, but not so brightly that its facets are lost.</summary>
    public static Paint Crystal(int rgb) => new(Color.Hex(rgb), 0.4f);

    public static Paint Neon(int rgb) => new(Color.Hex(rgb), 1);

    public Paint Shaded(float light) => this with { Color = Color.Shaded(light) };
}
