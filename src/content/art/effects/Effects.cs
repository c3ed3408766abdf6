namespace Quorvane.Content.Art;

/// <summary>The battle's lights.</summary>
public static class Effects
{
    /// <summary>A dozen warm sparks, as large as their object's scale.</summary>
    public static ParticleEffect DeathBurst { get; } = new() { Duration = Sparks.Duration, Shader = Sparks.Draw };

    /// <summary>A white, soft, round picture for glows in the UI.</summary>
    public static Sprite SoftGlow => LightShapes.Glow;

    /// <summary>The damage sphere, of radius 1.1.</summary>
    public static Visual DamageBubble() => new BubbleVisual();

    /// <summary>The single blast, of radius 0.5.</summary>
    public static Visual Pulse() => new PulseVisual();

    /// <summary>One ring of the rhythmic shockwave, of radius 1.</summary>
    public static Visual Ring() => new RingVisual();
}
