namespace Quorvane.Game.DevTools;

/// <summary>Writes the frame rate into a label.</summary>
public sealed class FPSDisplayLabel : FrameRateMeter
{
    public required Label fpsText;

    public override void OnFrame()
    {
        base.OnFrame();
        fpsText.Text = $"{FramesPerSecond:0} FPS";
    }
}
