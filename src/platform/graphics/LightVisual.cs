namespace Quorvane.Platform.Graphics;

/// <summary>A visual made of light, which draws itself.</summary>
public abstract class LightVisual : Visual
{
    public abstract void Draw(ILightPainter painter);
}
