namespace Quorvane.Platform.Ui;

/// <summary>Text that wraps or shrinks to stay inside its rectangle.</summary>
public sealed class Label : Graphic
{
    private readonly List<(string Text, float Width)> lines = [];
    private (string Text, Font Font, float Limit)? linesAreFor;
    private float widest;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 18;
    public FontWeight Weight { get; set; } = FontWeight.Bold;
    public float Tracking { get; set; }
    public Align Align { get; set; } = Align.Center;

    /// <summary>Whether long lines break between words before the text shrinks.</summary>
    public bool Wraps { get; set; }

    private Font Font => new(FontSize, Weight, Tracking);

    internal Vector2 Measure(float width)
    {
        BreakLines(width);
        return new Vector2(MathF.Min(widest, width), lines.Count * Font.LineHeight);
    }

    internal override void Draw(IUiPainter painter, float opacity)
    {
        var box = Bounds;
        BreakLines(box.Width);
        if (widest <= 0)
            return;

        var fit = MathF.Min(1, MathF.Min(box.Width / widest, box.Height / (lines.Count * Font.LineHeight)));
        var font = fit > 0.995f ? Font : Font.Scaled(fit);
        var y = box.Center.Y - (lines.Count - 1) * font.LineHeight / 2;
        foreach (var (text, width) in lines)
        {
            painter.DrawText(
                text, new Vector2(box.X + Align.Offset(box.Width - width * fit), y), font, Color.Faded(opacity));
            y += font.LineHeight;
        }
    }

    private void BreakLines(float width)
    {
        // Half a unit of grace, or rounding would wrap a line again in the very width that it was measured to need.
        var limit = Wraps ? width + 0.5f : float.PositiveInfinity;
        if (linesAreFor is var (text, font, lastLimit) && text == Text && font == Font && limit <= lastLimit
            && (limit == lastLimit || limit >= widest))
        {
            return;
        }

        linesAreFor = (Text, Font, limit);
        lines.Clear();
        widest = 0;

        // A text that can't be measured must not take the layout of its whole screen with it.
        Guard.Run((Label: this, limit), static call => call.Label.AddLines(call.limit));
    }

    private void AddLines(float limit)
    {
        foreach (var paragraph in Text.Split('\n'))
            AddParagraph(paragraph, limit);
        widest = lines.Max(line => line.Width);
    }

    private void AddParagraph(string rest, float limit)
    {
        while (true)
        {
            var line = rest;
            var width = World.Host.Text.MeasureWidth(line, Font);
            while (width > limit && line.LastIndexOf(' ') is var space and > 0)
            {
                line = line[..space];
                width = World.Host.Text.MeasureWidth(line, Font);
            }

            lines.Add((line, width));
            if (line.Length == rest.Length)
                return;
            rest = rest[(line.Length + 1)..];
        }
    }
}
