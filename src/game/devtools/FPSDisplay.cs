namespace Quorvane.Game.DevTools;

/// <summary>Draws the frame rate at the top of the screen.</summary>
public sealed class FPSDisplay : FrameRateMeter, IGuiPass
{
    private GuiStyle style;
    private Rect rect;

    public void OnGui(Gui gui) => gui.Label(rect, $"{FramesPerSecond:0}", style);

    protected override void OnFirstFrame()
    {
        style = new GuiStyle(FontSize: 50, Color.Grey, Vertical: Align.Start);
        rect = new Rect((World.Screen.GuiSize.X - 200) * 0.5f, 30, 200, 60);
    }
}
