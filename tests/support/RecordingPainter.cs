/*
 * Keeps boxes and lines of text in the order drawn, without colors or text positions; other shapes
 * leave no trace. Draw runs one pass of the UI on a new painter.
 */
namespace Quorvane.Tests.Support;

/// <summary>Notes what one drawing of the UI would put on screen.</summary>
public sealed class RecordingPainter : IUiPainter
{
    public List<Rect> Boxes { get; } = [];
    public List<(string Line, Font Font)> Texts { get; } = [];
    /// <summary>
    /// Draw leaves this off; a test of failing sprites must build its own painter and pass it to
    /// the UI.
    /// </summary>
    public bool FailsOnSprites { get; init; }

    public static RecordingPainter Draw(TestWorld game)
    {
        var painter = new RecordingPainter();
        game.World.Ui.Draw(painter);
        // Raises an exception that the log received during drawing, so a test doesn't go on with a
        // half-filled record.
        game.Log.RethrowUnhandled();
        return painter;
    }

    public void FillBox(Rect box, float cornerRadius, Color color) => Boxes.Add(box);

    public void DrawText(string line, Vector2 leftMiddle, Font font, Color color) => Texts.Add((line, font));

    public void Begin(float scale) { }

    public void Clip(Rect area) { }

    public void FillGradient(Rect box, Color top, Color bottom) { }

    public void OutlineBox(Rect box, float cornerRadius, float thickness, Color color) { }

    public void DrawArc(Rect box, float thickness, float fraction, Color color) { }

    public void DrawSprite(Sprite sprite, Rect box, Color tint)
    {
        if (FailsOnSprites)
            throw new InvalidOperationException($"Cannot draw '{sprite.Name}'.");
    }

    public void DrawModel(SceneObject model, Vector2 center, float unitsPerModelUnit) { }
}
