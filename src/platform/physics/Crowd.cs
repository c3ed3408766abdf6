namespace Quorvane.Platform.Physics;

/// <summary>Pushes overlapping solid spheres apart in the ground plane.</summary>
internal sealed class Crowd
{
    /// <summary>Overlap that is left alone, so that neighbours at rest stay in one unbroken contact.</summary>
    private const float Slack = 0.02f;

    /// <summary>
    /// The share of an overlap undone in one step. Much more, and a sphere with six neighbours overshoots.
    /// </summary>
    private const float Stiffness = 0.4f;

    /// <summary>Overlap beyond this is undone at once, or an enemy that lunges into a crowd sinks into it.</summary>
    private const float DeepOverlap = 0.25f;

    private const float LongestPush = 0.5f;
    private const float GoldenAngle = 2.3999632f;

    private Vector2[] pushes = [];

    public void Begin(int count)
    {
        if (pushes.Length < count)
            pushes = new Vector2[count * 2];
        Array.Clear(pushes, 0, count);
    }

    public void Separate(int a, int b, ReadOnlySpan<Sphere> spheres, ReadOnlySpan<ColliderKind> kinds)
    {
        var apart = new Vector2(spheres[b].Center.X - spheres[a].Center.X, spheres[b].Center.Z - spheres[a].Center.Z);
        var distance = apart.Length();
        var overlap = spheres[a].Radius + spheres[b].Radius - distance - Slack;
        var (giveA, giveB) = (Give(spheres[a], kinds[a]), Give(spheres[b], kinds[b]));
        var totalGive = giveA + giveB;
        if (!(overlap > 0 && totalGive > 0))
            return;

        // Two spheres on one spot have no direction between them, so each such pair gets one of its own.
        var direction = distance > 1e-5f ? apart / distance : Heading((a + b * 7) * GoldenAngle);
        var undone = float.MaxNative(overlap * Stiffness, overlap - DeepOverlap * (1 - Stiffness));
        var push = direction * (undone / totalGive);
        pushes[a] -= push * giveA;
        pushes[b] += push * giveB;
    }

    public void Apply(ReadOnlySpan<SceneObject> owners)
    {
        for (var i = 0; i < owners.Length; i++)
        {
            var push = pushes[i];
            if (push == Vector2.Zero)
                continue;
            if (push.LengthSquared() > LongestPush * LongestPush)
                push *= LongestPush / push.Length();
            owners[i].Position += new Vector3(push.X, 0, push.Y);
        }
    }

    /// <summary>How readily a sphere moves. A large one is heavy: a boss ploughs through the crowd.</summary>
    private static float Give(in Sphere sphere, ColliderKind kind) =>
        kind == ColliderKind.Pushable ? 1 / (sphere.Radius * sphere.Radius + 1e-4f) : 0;

    private static Vector2 Heading(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));
}
