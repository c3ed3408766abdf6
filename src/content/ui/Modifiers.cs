/*
 * Provides the chainable calls that adjust a widget in place and return that same object, not a
 * copy. Most go through Change, which finds the component, alters it at once and throws if it is
 * missing. When two calls set the same property the last one wins, so Heading(title).FontSize(24)
 * ends at 24 rather than 26.
 */
namespace Quorvane.Content.Ui;

/// <summary>Adjusts a widget where it is declared: <c>Caption("Hello").Grow().Left()</c>.</summary>
public static class Modifiers
{
    public static SceneObject Named(this SceneObject widget, string name)
    {
        widget.Name = name;
        return widget;
    }

    /// <summary>Hands the widget itself out, for a component's link.</summary>
    public static SceneObject As(this SceneObject widget, out SceneObject link)
    {
        link = widget;
        return widget;
    }

    /// <summary>
    /// The widget stays in the tree with its components, so links to it can still be used to show
    /// it later.
    /// </summary>
    public static SceneObject Hidden(this SceneObject widget)
    {
        widget.SetActive(false);
        return widget;
    }

    /// <summary>
    /// True leaves the widget as it was; it does not reactivate one that is already hidden.
    /// </summary>
    public static SceneObject ShownIf(this SceneObject widget, bool isShown) => isShown ? widget : widget.Hidden();

    public static SceneObject Width(this SceneObject widget, float width) =>
        widget.Change<UiRect>(rect => rect.Width = width);

    public static SceneObject Height(this SceneObject widget, float height) =>
        widget.Change<UiRect>(rect => rect.Height = height);

    public static SceneObject Size(this SceneObject widget, float side) => widget.Width(side).Height(side);

    /// <summary>Takes an equal share of the room that its row or column has left.</summary>
    public static SceneObject Grow(this SceneObject widget) => widget.Change<UiRect>(rect => rect.Grow = 1);

    public static SceneObject Padded(this SceneObject widget, float all) => widget.Padded(all, all);

    /// <summary>
    /// Padded(12, 0) becomes left 12, top 0, right 12, bottom 0.
    /// </summary>
    public static SceneObject Padded(this SceneObject widget, float horizontal, float vertical) =>
        widget.Padded(horizontal, vertical, horizontal, vertical);

    /// <summary>
    /// Replaces the whole padding, including sides set by an earlier call.
    /// </summary>
    public static SceneObject Padded(this SceneObject widget, float left, float top, float right, float bottom) =>
        widget.Change<UiRect>(rect => rect.Padding = new Edges(left, top, right, bottom));

    /// <summary>
    /// Sides left out become 0, so Margin(top: 5).Margin(left: 3) keeps only the left margin.
    /// </summary>
    public static SceneObject Margin(
        this SceneObject widget, float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        widget.Change<UiRect>(rect => rect.Margin = new Edges(left, top, right, bottom));

    /// <summary>Keeps its own size at this place in its slot, instead of filling the slot.</summary>
    public static SceneObject At(this SceneObject widget, Align x = Align.Stretch, Align y = Align.Stretch) =>
        widget.Change<UiRect>(rect => (rect.AlignX, rect.AlignY) = (x, y));

    /// <summary>
    /// Asks for the Graphic base type, so the same call colours an icon's image or a label's text.
    /// </summary>
    public static SceneObject Tinted(this SceneObject widget, Color color) =>
        widget.Change<Graphic>(graphic => graphic.Color = color);

    public static SceneObject FontSize(this SceneObject label, float size) =>
        label.Change<Label>(text => text.FontSize = size);

    /// <summary>
    /// Aligns the text inside the label's box, whereas At places the box in its slot.
    /// </summary>
    public static SceneObject Left(this SceneObject label) => label.Change<Label>(text => text.Align = Align.Start);

    public static SceneObject Right(this SceneObject label) => label.Change<Label>(text => text.Align = Align.End);

    public static SceneObject Wrapped(this SceneObject label) => label.Change<Label>(text => text.Wraps = true);

    public static SceneObject OnClick(this SceneObject button, Action listener) =>
        button.Change<Button>(it => it.Bind(listener));

    /// <summary>Changes anything else about one of the widget's components.</summary>
    public static SceneObject Change<T>(this SceneObject widget, Action<T> change) where T : Component
    {
        // Only this widget is asked, so a component on a child must be changed through that child.
        // Caption("Hi").OnClick(...) throws "'Label' has no Button."
        change(widget.Get<T>() ?? throw new InvalidOperationException($"'{widget.Name}' has no {typeof(T).Name}."));
        return widget;
    }
}
