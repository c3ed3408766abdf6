namespace Quorvane.Platform.Ui;

/// <summary>The spot on a screen or a modal panel where a notice covers nothing that the player needs.</summary>
/// <param name="box">Holds the label, and is hidden while there is nothing to say.</param>
public sealed class NoticePlace(SceneObject box, Label label) : Component
{
    internal void Display(string? text)
    {
        box.SetActive(text is not null);
        label.Text = text ?? "";
    }

    protected override void OnEnabled() => World.Notices.Places.Add(this);

    protected override void OnDisabled() => World.Notices.Places.Remove(this);
}
