/*
 * Supplies four regular enemies, three bosses and thirteen ships, all with the shape of one white
 * triangle.
 */
namespace Quorvane.Content.Art;

// Stand-ins so that the scenes run. Delete this file when the real icons, sounds and models arrive.
public sealed record EnemyModel(string Name, Mesh Mesh, Color Glow);

public static class EnemyModels
{
    public static IReadOnlyList<EnemyModel> Regular { get; } = Some(4);
    public static IReadOnlyList<EnemyModel> Bosses { get; } = Some(3);

    /// <summary>
    /// Builds a new mesh at each call, so the lists above do not depend on the order in which the
    /// static properties are initialised.
    /// </summary>
    internal static Mesh Flat => new([new Face(new(0, 0, 0.5f), new(0.5f, 0, -0.5f), new(-0.5f, 0, -0.5f), Color.White)]);

    private static EnemyModel[] Some(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new EnemyModel($"Enemy {i}", Flat, Color.White))];
}

public static class Skins
{
    public static Template Default { get; } = Ship(0);
    /// <summary>
    /// Numbers 1 to 12, since the default ship has taken 0.
    /// </summary>
    public static IReadOnlyList<Template> Earned { get; } = [.. Enumerable.Range(1, 12).Select(Ship)];

    private static Template Ship(int i) => new($"Ship {i}", () => new SceneObject("", new MeshVisual(EnemyModels.Flat)));
}
