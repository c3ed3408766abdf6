namespace Quorvane.Platform.Ui;

/// <summary>
/// A component that takes the pointer in its rectangle, from whatever lies beneath. Points are in canvas units.
/// </summary>
public interface IPointerTarget
{
    SceneObject Owner { get; }

    bool IsRunning { get; }

    bool TakesPointer => true;

    void OnPress(Vector2 point)
    {
    }

    void OnDrag(Vector2 point)
    {
    }

    /// <param name="isClick">The pointer is still over this target, and the press was not taken from it.</param>
    void OnRelease(bool isClick)
    {
    }
}

/// <summary>Swallows the pointer. Over the whole canvas it makes what lies on top of it modal.</summary>
public sealed class PointerBlocker : Component, IPointerTarget;
