namespace Quorvane.Content.Art;

/// <summary>A light that changes with the time since it was last shown.</summary>
internal abstract class TimedVisual : LightVisual
{
    private double shownAt;

    /// <summary>Seconds since the light was shown.</summary>
    protected float Age => (float)(Now - shownAt);

    protected virtual double Now => Clock.Time;

    protected override void OnEnabled() => shownAt = Now;
}
