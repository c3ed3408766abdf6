namespace Quorvane.Platform.Graphics;

/// <summary>Something that cameras see, at its object's place, turn and scale.</summary>
public abstract class Visual : Component
{
    /// <summary>Cheap enough to switch for every enemy in every frame, which enabling a component is not.</summary>
    public bool IsVisible { get; set; } = true;
}
