using Quorvane.Content.Art.Modelling;
using static Quorvane.Content.Art.Modelling.Forms;
using static Quorvane.Content.Art.Modelling.Loft;
using static Quorvane.Content.Art.Modelling.Paint;

namespace Quorvane.Content.Art;

/// <summary>The enemies, all in warm colours. None has a front, since each is given a random heading.</summary>
public static partial class EnemyModels
{
    /// <summary>Few faces each, for they come in thousands. The last is the one that lunges.</summary>
    public static IReadOnlyList<EnemyModel> Regular { get; } = [Ember(), Cinder(), Spore(), Stinger()];

    /// <summary>A tall red diamond.</summary>
    private static EnemyModel Ember()
    {
        var (red, hot) = (Smouldering(0xFF3350), Crystal(0xFF5260));
        var body = Over([[new(0, 0.68f, 0)], Ring(4, 0.44f, 0.04f), [new(0, -0.68f, 0)]],
            (band, side) => (band + side) % 2 == 0 ? red : hot);
        return new(nameof(Ember), body.ToMesh(), red.Color);
    }

    /// <summary>An orange block with a molten top.</summary>
    private static EnemyModel Cinder()
    {
        Paint[] paints = [Crystal(0xFFB45E), Smouldering(0xFF7A24), Smouldering(0xE0561A)];
        var body = Over([[new(0, 0.34f, 0)], Ring(4, 0.33f, 0.28f), Ring(4, 0.54f, -0.24f), [new(0, -0.3f, 0)]],
            (band, _) => paints[band]);
        return new(nameof(Cinder), body.ToMesh(), paints[1].Color);
    }

    /// <summary>A magenta ball.</summary>
    private static EnemyModel Spore()
    {
        var magenta = Smouldering(0xF03CD2);
        return new(nameof(Spore), Ball(magenta, 0.5f).Pitched(24).ToMesh(), magenta.Color);
    }

    /// <summary>A yellow throwing star. Its red, hooked edges keep it from looking like a prize.</summary>
    private static EnemyModel Stinger()
    {
        var (yellow, edge) = (Crystal(0xFFE23D), Crystal(0xE0301E));
        var (points, notches) = (Ring(4, 0.66f, 0), Ring(4, 0.3f, 0, twist: 0.12f));
        Vector3[] outline = [.. points.SelectMany((point, i) => new[] { point, notches[i] })];
        var body = Over([[new(0, 0.24f, 0)], outline, [new(0, -0.24f, 0)]],
            (_, side) => side % 2 == 0 ? edge : yellow);
        return new(nameof(Stinger), body.ToMesh(), yellow.Color);
    }

    /// <summary>Glows a little, so that a side in shadow still stands out from space.</summary>
    private static Paint Smouldering(int rgb) => new(Color.Hex(rgb), 0.18f);
}
