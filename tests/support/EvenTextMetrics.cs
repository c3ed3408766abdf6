namespace Quorvane.Tests.Support;

/// <summary>Gives every letter the typeface's average width.</summary>
public sealed class EvenTextMetrics : ITextMetrics
{
    public float MeasureWidth(string line, Font font) => line.Length * (font.Size * 0.56f + font.Tracking);
}
