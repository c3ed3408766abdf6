/*
 * Turns pointer events into calls on one target at a time. A press asks targetAt for the target
 * and makes it the holder; moves reach the holder as drags until a release, a cancel or another
 * press lets it go. A drag that starts on a button can pass to the list around it.
 */
namespace Quorvane.Platform.Ui;

/// <summary>Follows a press from the target that it lands on to its release.</summary>
internal sealed class PointerRouter(Func<Vector2, IPointerTarget?> targetAt)
{
    /// <summary>How far a press in a list may wander before it is a drag, and no longer a click.</summary>
    private const float DragThreshold = 8;

    private IPointerTarget? holder;
    private Vector2 pressedAt;

    /// <summary>Null while the pointer is outside the window.</summary>
    public Vector2? Position { get; private set; }

    public void Handle(PointerEvent inCanvasUnits)
    {
        var (action, point, wheel) = inCanvasUnits;
        Position = action == PointerAction.Cancel ? null : point;
        switch (action)
        {
            case PointerAction.Press:
                // Ends a press whose release never came, without a click.
                Release(isClick: false);
                (holder, pressedAt) = (targetAt(point), point);
                holder?.OnPress(point);
                break;
            case PointerAction.Move:
                Drag(point);
                break;
            case PointerAction.Release:
                // Runs before the click test, since this last move may still hand the press to a
                // list.
                Drag(point);
                Release(isClick: holder == targetAt(point));
                break;
            case PointerAction.Wheel:
                ListAround(targetAt(point))?.Turn(wheel);
                break;
            case PointerAction.Cancel:
                Release(isClick: false);
                break;
        }
    }

    private static ScrollList? ListAround(IPointerTarget? target)
    {
        for (var node = target?.Owner; node is not null; node = node.Parent)
        {
            if (node.Get<ScrollList>() is { IsRunning: true } list)
                return list;
        }

        return null;
    }

    private void Drag(Vector2 point)
    {
        if (holder is Button && Vector2.Distance(point, pressedAt) > DragThreshold && ListAround(holder) is { } list)
        {
            // The button loses its press without firing, and the list starts from the original
            // point, so its contents also cover the distance already moved.
            Release(isClick: false);
            holder = list;
            holder.OnPress(pressedAt);
        }

        if (holder is { IsRunning: true })
            Guard.Run((holder, point), static call => call.holder.OnDrag(call.point));
    }

    private void Release(bool isClick)
    {
        var released = holder;
        // Cleared before the call, so that whatever the release sets off finds no press under way.
        holder = null;
        if (released is not null)
            Guard.Run((released, isClick), static call => call.released.OnRelease(call.isClick));
    }
}
