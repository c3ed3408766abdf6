namespace Quorvane.Content.Art;

/// <summary>A light that changes as its shockwave grows, which it does in real time, even through a pause.</summary>
internal abstract class ShockwaveVisual : LightVisual
{
    protected double ShownAt { get; private set; }

    /// <summary>Seconds since the light was shown.</summary>
    protected float Age => (float)(Clock.UnscaledTime - ShownAt);

    /// <summary>From 0 when shown to 1 at full size, and on past 1 while the shockwave is held.</summary>
    protected float Growth => GrowthTime > 0 ? Age / GrowthTime : 1;

    /// <summary>The seconds in which the rules grow the shockwave.</summary>
    protected abstract float GrowthTime { get; }

    protected override void OnEnabled() => ShownAt = Clock.UnscaledTime;
}
