/*
 * Every drawing lays the canvases out anew, which refills the canvas list in painting order, then
 * looks up what the pointer is over, then paints level by level with the GUI pass between Screen
 * and Overlay. Hit tests walk that same list and the item trees backwards, so what was painted
 * last is found first. TargetAt only reads bounds that are already there, so LayOut has to run
 * before it whenever the UI may have changed. Calls into components and pointer handlers go
 * through Guard.Run.
 */
namespace Quorvane.Platform.Ui;

/// <summary>Lays out, draws and hit-tests the canvases. Layout runs only when a drawing or a click needs it.</summary>
public sealed class UiSystem
{
    private readonly World world;
    private readonly PointerRouter pointer;
    /// <summary>
    /// Kept in a field so that routing makes no new delegate for each event.
    /// </summary>
    private readonly Action<PointerEvent> handlePointer;
    /// <summary>
    /// Sorted by level, and within a level by the order of the scene roots. Painting and hit tests
    /// both rely on this order.
    /// </summary>
    private readonly List<Canvas> canvases = [];
    private readonly List<IGuiPass> guiUsers = [];

    internal UiSystem(World world)
    {
        this.world = world;
        pointer = new PointerRouter(TargetAt);
        handlePointer = pointer.Handle;
    }

    /// <summary>What lay under the pointer when the UI was last drawn.</summary>
    public IPointerTarget? Hovered { get; private set; }

    /// <summary>
    /// The screen in canvas units: 1920 by 1080 pixels at a scale of 2 give 960 by 540.
    /// </summary>
    private Rect WholeCanvas =>
        new(0, 0, world.Screen.Size.X / world.Screen.CanvasScale, world.Screen.Size.Y / world.Screen.CanvasScale);

    /// <summary>Brings every <see cref="UiRect.Bounds"/> up to date.</summary>
    public void LayOut()
    {
        canvases.Clear();
        var roots = world.Scenes.RootList;
        // One pass over the roots per level sorts the canvases and keeps the roots' order within
        // each level. Only roots that have a UiRect get in, which is what lets RectOf use its
        // result without a null check.
        for (var level = CanvasLevel.Screen; level <= CanvasLevel.System; level++)
        {
            foreach (var root in roots)
            {
                if (root.Get<Canvas>() is { IsRunning: true } canvas && canvas.Level == level
                    && root.Get<UiRect>() is not null)
                {
                    canvases.Add(canvas);
                }
            }
        }

        // Each canvas has its own guarded call. The values travel in a tuple, so the static lambda
        // captures nothing.
        foreach (var canvas in canvases)
            Guard.Run((Rect: RectOf(canvas), WholeCanvas), static call => call.Rect.Arrange(call.WholeCanvas));
    }

    /// <summary>What a press at this point of the canvas would land on, as of the last layout.</summary>
    public IPointerTarget? TargetAt(Vector2 point)
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (TargetIn(RectOf(canvases[i]), point) is { } target)
                return target;
        }

        return null;
    }

    public void Draw(IUiPainter painter)
    {
        LayOut();
        Guard.Run(this, static ui => ui.FindHovered());
        DrawLevel(painter, CanvasLevel.Screen);
        DrawGui(painter);
        DrawLevel(painter, CanvasLevel.Overlay);
        DrawLevel(painter, CanvasLevel.System);
    }

    /// <summary>
    /// The test comes before TryDequeue and is repeated for each event, so an event that has to
    /// wait stays in the queue. A suspended world empties the queue even while a load is pending.
    /// </summary>
    internal void RoutePointer()
    {
        // Events after a click that asks for a scene wait for that scene.
        while ((world.IsSuspended || !world.Scenes.IsLoadPending) && world.Input.PointerEvents.TryDequeue(out var next))
        {
            // An earlier event in the same queue may have changed the UI, so a press or release
            // needs fresh bounds. Moves make do with the last layout.
            if (next.Action != PointerAction.Move)
                LayOut();
            // Events come in pixels and bounds are in canvas units: at a scale of 1.5, pixel 300
            // becomes 200.
            Guard.Run(next with { Position = next.Position / world.Screen.CanvasScale }, handlePointer);
        }
    }

    private static UiRect RectOf(Canvas canvas) => canvas.Owner.Get<UiRect>()!;

    private static IPointerTarget? TargetIn(UiRect rect, Vector2 point)
    {
        var isInside = rect.Bounds.Contains(point);
        // Items may stick out of their parent and still be hit, but a scroll list cuts its items
        // off, so a point outside it can't reach them.
        if (!isInside && rect.Owner.Get<ScrollList>() is not null)
            return null;
        for (var i = rect.Items.Count - 1; i >= 0; i--)
        {
            if (TargetIn(rect.Items[i], point) is { } target)
                return target;
        }

        // The items had their chance first. When this returns null, the search goes on to the
        // sibling or canvas painted before this one.
        return isInside && rect.Owner.Get<IPointerTarget>() is { IsRunning: true, TakesPointer: true } own
            ? own
            : null;
    }

    private static void Draw(IUiPainter painter, UiRect rect, Rect clip, float opacity)
    {
        foreach (var component in rect.Owner.Components)
        {
            if (component is Graphic { IsRunning: true } graphic)
                Guard.Run((graphic, painter, opacity), static call => call.graphic.Draw(call.painter, call.opacity));
        }

        // Comes after the rect's own graphics, so the factor applies to the items below the
        // button, and nested factors multiply.
        if (rect.Owner.Get<Button>() is { Interactable: false } button)
            opacity *= button.Colors.DisabledOpacity;

        var clips = rect.Owner.Get<ScrollList>() is not null;
        // Intersecting keeps a list within a list inside both.
        var inner = clips ? clip.Intersect(rect.Bounds) : clip;
        if (clips)
            painter.Clip(inner);
        foreach (var item in rect.Items)
        {
            if (!clips || item.Bounds.Overlaps(inner))
                Draw(painter, item, inner, opacity);
        }

        // Siblings painted after this list need the caller's clip back.
        if (clips)
            painter.Clip(clip);
    }

    private void FindHovered() => Hovered = pointer.Position is { } point ? TargetAt(point) : null;

    private void DrawLevel(IUiPainter painter, CanvasLevel level)
    {
        foreach (var canvas in canvases)
        {
            if (canvas.Level != level)
                continue;
            painter.Begin(world.Screen.CanvasScale);
            Draw(painter, RectOf(canvas), WholeCanvas, opacity: 1);
        }
    }

    private void DrawGui(IUiPainter painter)
    {
        guiUsers.Clear();
        foreach (var root in world.Scenes.RootList)
        {
            // The pools' thousands of objects are kept, and nothing kept draws in the GUI pass.
            if (!root.IsKept)
                root.Collect(guiUsers);
        }

        painter.Begin(world.Screen.GuiScale);
        foreach (var user in guiUsers)
        {
            // Tested right before each call, so a component that an earlier OnGui stopped is left
            // out.
            if (user is Component { IsRunning: true, HasHadFirstFrame: true })
                Guard.Run((user, Gui: new Gui(painter, world.Host.Text)), static call => call.user.OnGui(call.Gui));
        }
    }
}
