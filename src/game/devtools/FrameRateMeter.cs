namespace Quorvane.Game.DevTools;

/// <summary>Keeps a smoothed frame rate. It reads unscaled time, so it stays true in a pause.</summary>
public abstract class FrameRateMeter : Component, IEveryFrame
{
    private const float Smoothing = 0.1f;

    private float deltaTime;

    protected float FramesPerSecond => deltaTime > 0 ? 1 / deltaTime : 0;

    public virtual void OnFrame() => deltaTime += (Clock.UnscaledDeltaTime - deltaTime) * Smoothing;
}
