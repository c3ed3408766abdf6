namespace Quorvane.Platform.Ui;

public enum ImageShape
{
    /// <summary>A filled box, or the image's sprite if it has one.</summary>
    Box,

    /// <summary>Only the box's edge.</summary>
    Outline,

    /// <summary>A ring, closed as far as the fill amount says.</summary>
    Ring,

    /// <summary>A box that fades out towards its bottom.</summary>
    Fade,
}

/// <summary>A picture or a plain shape in one colour. On a button's object it is the button's face.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }
    public ImageShape Shape { get; init; }
    public float CornerRadius { get; init; }

    /// <summary>Of an outline, a ring or a box's edge.</summary>
    public float Thickness { get; init; } = 1.5f;

    public Color EdgeColor { get; init; } = Color.Clear;

    /// <summary>Kept within 0 to 1.</summary>
    public float FillAmount { get; set => field = value > 0 ? MathF.Min(value, 1) : 0; } = 1;

    internal override void Draw(IUiPainter painter, float opacity)
    {
        var button = Owner.Get<Button>();
        var color = (button?.FaceColor(Color) ?? Color).Faded(opacity);
        var edge = (button is { Interactable: false } ? button.Colors.DisabledEdge : EdgeColor).Faded(opacity);
        switch (Shape)
        {
            case ImageShape.Box when Sprite is not null:
                painter.DrawSprite(Sprite, Bounds, color);
                break;
            case ImageShape.Box:
                painter.FillBox(Bounds, CornerRadius, color);
                if (edge.A > 0)
                    painter.OutlineBox(Bounds, CornerRadius, Thickness, edge);
                break;
            case ImageShape.Outline:
                painter.OutlineBox(Bounds, CornerRadius, Thickness, color);
                break;
            case ImageShape.Ring when FillAmount > 0:
                painter.DrawArc(Bounds, Thickness, FillAmount, color);
                break;
            case ImageShape.Fade:
                painter.FillGradient(Bounds, color, color.Faded(0));
                break;
        }
    }
}
