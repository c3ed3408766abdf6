namespace Quorvane.Platform.Graphics;

/// <summary>The colour of a picture at one point.</summary>
/// <param name="point">From (0, 0) at the upper left to (1, 1) at the lower right.</param>
/// <param name="pixel">The width of one pixel in the same units, for smooth edges.</param>
public delegate Color SpriteShader(Vector2 point, float pixel);

/// <summary>A square picture given as a function, so that it can be drawn sharply at any size.</summary>
public sealed class Sprite(string name, SpriteShader shader)
{
    public string Name => name;

    public Sprite Tinted(Color tint) => new(name, (point, pixel) => shader(point, pixel) * tint);

    /// <summary>The picture as <paramref name="size"/> rows of as many pixels, from the top.</summary>
    public Color[] Render(int size)
    {
        var pixels = new Color[size * size];

        // A picture that fails is left unfinished, and is not tried again in every frame.
        Guard.Run(pixels, pixels =>
        {
            for (var i = 0; i < pixels.Length; i++)
                pixels[i] = shader(new Vector2(i % size + 0.5f, i / size + 0.5f) / size, 1f / size);
        });
        return pixels;
    }
}
