namespace Quorvane.Platform.Ui;

/// <summary>How a button's face looks in each state.</summary>
/// <param name="Normal">A tint on the face at rest.</param>
/// <param name="Hover">Mixed into the face, as far as its alpha says, under the pointer.</param>
/// <param name="Pressed">Likewise while the button is held.</param>
/// <param name="Disabled">The face's colour while the button cannot be pressed.</param>
/// <param name="DisabledEdge">The colour of the face's edge then.</param>
/// <param name="DisabledOpacity">How much of the button's label and icon shows then.</param>
public readonly record struct ButtonColors(
    Color Normal, Color Hover, Color Pressed, Color Disabled, Color DisabledEdge, float DisabledOpacity);

/// <summary>Fires when the pointer is pressed and released over it.</summary>
public sealed class Button : Component, IPointerTarget
{
    private readonly List<Action> boundListeners = [];
    private readonly List<Action> addedListeners = [];
    private bool isHeld;

    public bool Interactable { get; set; } = true;
    public ButtonColors Colors { get; set; } = new(Color.White, Color.Clear, Color.Clear, Color.Grey, Color.Clear, 1);

    /// <summary>The face, if the button's object has one.</summary>
    public Image? Image => Owner.Get<Image>();

    /// <summary>Adds a listener as part of a scene's data: it stays for good.</summary>
    public void Bind(Action listener) => boundListeners.Add(listener);

    public void AddListener(Action listener) => addedListeners.Add(listener);

    public void RemoveListener(Action listener) => addedListeners.Remove(listener);

    /// <summary>Removes what <see cref="AddListener"/> added and keeps what was bound.</summary>
    public void RemoveAddedListeners() => addedListeners.Clear();

    void IPointerTarget.OnPress(Vector2 point) => isHeld = Interactable;

    void IPointerTarget.OnRelease(bool isClick)
    {
        var fires = isHeld && isClick && Interactable;
        isHeld = false;
        if (!fires)
            return;

        // A copy, because a listener may add or remove listeners.
        foreach (var listener in (Action[])[.. boundListeners, .. addedListeners])
            listener.Raise();
    }

    internal Color FaceColor(Color face)
    {
        if (!Interactable)
            return Colors.Disabled;
        if (World.Ui.Hovered != this)
            return face * Colors.Normal;
        var mix = isHeld ? Colors.Pressed : Colors.Hover;
        return Color.Lerp(face, mix with { A = 1 }, mix.A);
    }
}
