namespace Quorvane.Content.Art;

// Stand-ins so that the scenes run. Delete this file when the real icons, sounds and models arrive.
public static class Icons
{
    public static readonly Sprite Home = Dot("Home");
    public static readonly Sprite Sound = Dot("Sound");
    public static readonly Sprite Muted = Dot("Muted");
    public static readonly Sprite Person = Dot("Person");
    public static readonly Sprite Pause = Dot("Pause");
    public static readonly Sprite Close = Dot("Close");
    public static readonly Sprite Left = Dot("Left");
    public static readonly Sprite Right = Dot("Right");
    public static readonly Sprite Plus = Dot("Plus");
    public static readonly Sprite Minus = Dot("Minus");
    public static readonly Sprite Trophy = Dot("Trophy");
    public static readonly Sprite FastForward = Dot("FastForward");
    public static readonly Sprite Heart = Dot("Heart");
    public static readonly Sprite Snowflake = Dot("Snowflake");
    public static readonly Sprite Bolt = Dot("Bolt");
    public static readonly Sprite CoinRing = Dot("CoinRing");
    public static readonly Sprite Frame = Dot("Frame");
    public static readonly Sprite Burst = Dot("Burst");
    public static readonly Sprite Rings = Dot("Rings");
    public static readonly Sprite Reset = Dot("Reset");
    public static readonly Sprite Play = Dot("Play");
    public static readonly Sprite Infinity = Dot("Infinity");
    public static readonly Sprite Copy = Dot("Copy");
    public static readonly Sprite CloudUp = Dot("CloudUp");
    public static readonly Sprite CloudDown = Dot("CloudDown");
    public static readonly Sprite Trash = Dot("Trash");
    public static readonly Sprite Wrench = Dot("Wrench");
    public static readonly Sprite Gamepad = Dot("Gamepad");
    public static readonly Sprite Shield = Dot("Shield");
    public static readonly Sprite Coin = Dot("Coin");
    public static readonly Sprite App = Dot("App");

    private static Sprite Dot(string name) =>
        new(name, (point, _) => Vector2.Distance(point, new(0.5f)) < 0.4f ? Color.White : Color.Clear);
}

public static class Sounds
{
    public static readonly AudioClip Click = new("Click", 0.2f, _ => { });
    public static readonly AudioClip EnemyDeath = new("EnemyDeath", 0.2f, _ => { });
    public static readonly AudioClip BossDeath = new("BossDeath", 0.2f, _ => { });
    public static readonly AudioClip BossWarning = new("BossWarning", 0.2f, _ => { });
    public static readonly AudioClip WaveStart = new("WaveStart", 0.2f, _ => { });
    public static readonly AudioClip Freeze = new("Freeze", 0.2f, _ => { });
    public static readonly AudioClip SuperSpeed = new("SuperSpeed", 0.2f, _ => { });
    public static readonly AudioClip IncomeBoost = new("IncomeBoost", 0.2f, _ => { });
    public static readonly AudioClip RadiusBoost = new("RadiusBoost", 0.2f, _ => { });
    public static readonly AudioClip ShockwavePulse = new("ShockwavePulse", 0.2f, _ => { });
    public static readonly AudioClip RingsLoop = new("RingsLoop", 0.2f, _ => { });
}

public sealed record EnemyModel(string Name, Mesh Mesh, Color Glow);

public static class EnemyModels
{
    public static IReadOnlyList<EnemyModel> Regular { get; } = Some(4);
    public static IReadOnlyList<EnemyModel> Bosses { get; } = Some(3);

    internal static Mesh Flat => new([new Face(new(0, 0, 0.5f), new(0.5f, 0, -0.5f), new(-0.5f, 0, -0.5f), Color.White)]);

    private static EnemyModel[] Some(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new EnemyModel($"Enemy {i}", Flat, Color.White))];
}

public static class Skins
{
    public static Template Default { get; } = Ship(0);
    public static IReadOnlyList<Template> Earned { get; } = [.. Enumerable.Range(1, 12).Select(Ship)];

    private static Template Ship(int i) => new($"Ship {i}", () => new SceneObject("", new MeshVisual(EnemyModels.Flat)));
}
