namespace Quorvane.Platform.Ui;

/// <summary>What lies on top of what. The GUI pass is drawn over the first level and under the others.</summary>
public enum CanvasLevel
{
    Screen,
    Overlay,

    /// <summary>Above the whole game: the forms and advertisements of the services.</summary>
    System,
}

/// <summary>
/// Makes its root object, which needs a <see cref="UiRect"/>, a sheet of UI over the whole window. Among canvases of
/// one level the later is on top.
/// </summary>
public sealed class Canvas(CanvasLevel level) : Component
{
    public CanvasLevel Level => level;
}
