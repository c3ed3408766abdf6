namespace Quorvane.Content.Ui;

/// <summary>The themed widgets that every screen is made of. Import it with <c>using static</c>.</summary>
public static partial class Kit
{
    /// <summary>The distance of controls from the window's edge and from each other.</summary>
    public const float Gutter = 16;

    /// <summary>A root object that covers the window.</summary>
    public static SceneObject Sheet(string name, CanvasLevel level, params ReadOnlySpan<SceneObject> children) =>
        Stack(children).Named(name).With(new Canvas(level));

    /// <summary>
    /// The middle of the window, as wide as the design: controls keep their proportions in any window.
    /// </summary>
    public static SceneObject Page(SceneObject content) => Stack(content).Width(Screen.DesignSize.X);

    public static SceneObject Stack(params ReadOnlySpan<SceneObject> children) =>
        Group("Stack", Layout.Overlay, children);

    public static SceneObject Row(params ReadOnlySpan<SceneObject> children) => Row(10, children);

    public static SceneObject Row(float gap, params ReadOnlySpan<SceneObject> children) =>
        Group("Row", Layout.Row(gap), children);

    public static SceneObject CenteredRow(float gap, params ReadOnlySpan<SceneObject> children) =>
        Group("Row", Layout.Row(gap, Align.Center), children);

    public static SceneObject Column(params ReadOnlySpan<SceneObject> children) => Column(10, children);

    public static SceneObject Column(float gap, params ReadOnlySpan<SceneObject> children) =>
        Group("Column", Layout.Column(gap), children);

    public static SceneObject CenteredColumn(float gap, params ReadOnlySpan<SceneObject> children) =>
        Group("Column", Layout.Column(gap, Align.Center), children);

    public static SceneObject Grid(int columns, float gap, params ReadOnlySpan<SceneObject> children) =>
        Group("Grid", Layout.Grid(columns, gap), children);

    /// <summary>Empty room that pushes its neighbours apart.</summary>
    public static SceneObject Spacer() => Stack().Grow();

    /// <summary>
    /// Takes the rest of its column and scrolls the content in it, with the bar in a lane on the right.
    /// </summary>
    public static SceneObject Scrolling(SceneObject content) =>
        Stack(content.At(y: Align.Start)).Named("List").Padded(0, 0, 14, 0).Grow()
            .With(new ScrollList { Color = Theme.Edge.Shaded(1.4f) });

    private static SceneObject Group(string name, Layout layout, ReadOnlySpan<SceneObject> children) =>
        Widget(name, new UiRect { Layout = layout }).Holding(children);

    private static SceneObject Widget(string name, params Component[] components) =>
        new(name, components) { Layer = Layers.Ui };
}
