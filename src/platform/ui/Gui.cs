namespace Quorvane.Platform.Ui;

/// <summary>
/// A scene component that draws straight onto the screen, in the GUI pixels of <see cref="Screen.GuiSize"/>.
/// </summary>
public interface IGuiPass
{
    void OnGui(Gui gui);
}

/// <summary>The look of a GUI label, whose text is always centred from left to right.</summary>
public readonly record struct GuiStyle(int FontSize, Color TextColor, Align Vertical = Align.Center, bool Bold = false);

/// <summary>Immediate-mode boxes and labels.</summary>
public sealed class Gui(IUiPainter painter, ITextMetrics metrics)
{
    /// <summary>Multiplies the colour of everything drawn.</summary>
    public Color Tint { get; set; } = Color.White;

    public void Box(Rect box) => painter.FillBox(box, 18, Tint.Faded(0.62f));

    public void Label(Rect box, string text, GuiStyle style)
    {
        var font = new Font(style.FontSize, style.Bold ? FontWeight.Bold : FontWeight.Medium);
        var width = metrics.MeasureWidth(text, font);
        if (width > box.Width)
            (font, width) = (font.Scaled(box.Width / width), box.Width);
        var middle = box.Y + style.Vertical.Offset(box.Height - font.LineHeight) + font.LineHeight / 2;
        painter.DrawText(text, new Vector2(box.Center.X - width / 2, middle), font, style.TextColor * Tint);
    }
}
