namespace Quorvane.Content.Ui;

public static partial class Kit
{
    /// <summary>Gives a widget a ground of its own, drawn under its children.</summary>
    public static SceneObject On(this SceneObject widget, Color ground, float cornerRadius = 0, Color? edge = null) =>
        widget.With(new Image { Color = ground, CornerRadius = cornerRadius, EdgeColor = edge ?? Color.Clear });

    public static SceneObject Card(SceneObject content) =>
        Stack(content).Named("Card").Padded(Gutter).On(Theme.Glass, 18, Theme.Edge);

    /// <summary>A rounded strip for a figure in the top bar.</summary>
    public static SceneObject Pill(SceneObject content) =>
        Stack(content).Height(ControlHeight).Padded(12, 0, 16, 0).On(Theme.Glass, ControlHeight / 2, Theme.Edge);

    public static SceneObject Icon(Sprite sprite, float size, Color? tint = null) =>
        Icon(sprite, size, out _).Tinted(tint ?? Color.White);

    public static SceneObject Icon(Sprite? sprite, float size, out Image image) =>
        Widget("Icon", new UiRect()).With(new Image { Sprite = sprite }, out image).Size(size);

    /// <summary>A plain shape that fills its slot.</summary>
    public static SceneObject Shape(Image image) => Widget("Shape", new UiRect(), image);

    public static SceneObject Bar(Color fill, out Slider slider) => Widget("Bar", new UiRect())
        .With(new Slider { Color = fill, TrackColor = Theme.Space.Faded(0.85f), EdgeColor = Theme.Edge }, out slider);

    /// <summary>A place for a 3D model, which is put under the object handed out.</summary>
    public static SceneObject ModelPreview(float zoom, out SceneObject container) =>
        Widget("Preview", new UiRect(), new ModelSlot { Zoom = zoom }).As(out container);

    /// <summary>
    /// Room for the notices, which every screen keeps where they cover nothing that is needed. A notice wraps, and its
    /// box is as tall as its lines, from the given end of the room.
    /// </summary>
    /// <param name="fontSize">No smaller than any other text on the screen.</param>
    public static SceneObject NoticeSpot(Align end = Align.End, float fontSize = SentenceSize)
    {
        var box = Stack(Strong(out var label).FontSize(fontSize).Wrapped()).Padded(12, 4).At(y: end)
            .On(Theme.Panel, 14, Theme.Amber);
        return Stack(box.Hidden()).Named("Notice").With(new NoticePlace(box, label));
    }

    /// <summary>
    /// Dims the whole window and keeps the pointer from everything under it. Its notices lie across the bottom, under
    /// the tallest panel.
    /// </summary>
    public static SceneObject Modal(string name, SceneObject content) =>
        Stack(Page(Stack(content, NoticeSpot().Margin(Gutter, 0, Gutter, 10))))
            .Named(name).On(Theme.Scrim).With(new PointerBlocker());

    /// <summary>A modal box in the middle of the window, as tall as its rows.</summary>
    public static SceneObject Dialog(string name, params ReadOnlySpan<SceneObject> rows) =>
        Modal(name, Boxed(Column(Gutter, rows)).Padded(28).Width(452).At(y: Align.Center));

    /// <summary>A modal box that takes most of the window, for a long list.</summary>
    public static SceneObject TallPanel(string name, params ReadOnlySpan<SceneObject> rows) =>
        Modal(name, Boxed(Column(12, rows)).Padded(Gutter, Gutter, 4, 12).Margin(Gutter, 84, Gutter, 116));

    /// <summary>Puts content on the ground of a modal box.</summary>
    public static SceneObject Boxed(SceneObject content) => content.On(Theme.Panel.Shaded(0.88f), 24, Theme.Edge);
}
