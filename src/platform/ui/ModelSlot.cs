namespace Quorvane.Platform.Ui;

/// <summary>Shows the 3D objects under its own object in the middle of its rectangle.</summary>
public sealed class ModelSlot : Graphic
{
    /// <summary>Canvas units per unit of the models.</summary>
    public float Zoom { get; init; } = 1;

    internal override void Draw(IUiPainter painter, float opacity)
    {
        foreach (var model in Owner.Children)
        {
            if (model.IsActive)
                painter.DrawModel(model, Bounds.Center, Zoom);
        }
    }
}
