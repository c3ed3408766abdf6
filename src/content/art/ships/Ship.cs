using Quorvane.Content.Art.Modelling;

namespace Quorvane.Content.Art.Ships;

/// <summary>Where a flame leaves a ship. One that is off the middle has a twin on the other side.</summary>
internal readonly record struct Engine(float X, float Z, float Size = 1);

/// <summary>Turns a design into a skin.</summary>
internal static class Ship
{
    /// <summary>Leaves room between the wing tips and the edge of the damage sphere.</summary>
    private const float Scale = 0.4f;

    /// <param name="name">Saved games know the skin by this name.</param>
    /// <param name="light">Of the flames, and of the aura that sets the ship off from the backdrop.</param>
    public static Template Skin(string name, Paint light, Solid body, params Engine[] engines)
    {
        Engine[] all = [.. engines, .. engines.Where(one => one.X != 0).Select(one => one with { X = -one.X })];
        var mesh = Solid.Join([body, .. all.Select(engine => Flame(engine, light))]).ToMesh();
        return new Template(name, () =>
            new SceneObject(name, [new MeshVisual(mesh), Aura(light), .. all.Select(engine => Blaze(engine, light))])
            {
                LocalScale = new Vector3(Scale),
            });
    }

    private static Solid Flame(Engine engine, Paint light)
    {
        var hot = light with { Color = Color.Lerp(light.Color, Color.White, 0.7f) };
        var flame = Forms.Shard(Paint.Neon(0xFFFFFF), hot, length: 0.42f, radius: 0.065f).Moved(0, 0, -0.08f);
        return flame.Turned(180).Scaled(engine.Size).Moved(engine.X, 0, engine.Z);
    }

    private static GlowVisual Blaze(Engine engine, Paint light) =>
        new(light.Color, 0.62f * engine.Size) { Offset = new(engine.X, 0, engine.Z - 0.16f * engine.Size) };

    // Below and ahead, which from the camera is straight behind the ship, so that it doesn't wash the paint out.
    private static GlowVisual Aura(Paint light) =>
        new(light.Color.Faded(0.35f), 1.5f) { Offset = new(0, -0.8f, 0.7f) };
}
