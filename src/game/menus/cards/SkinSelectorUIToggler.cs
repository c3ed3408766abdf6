namespace Quorvane.Game.Menus;

/// <summary>Opens and closes the skin screen.</summary>
public sealed class SkinSelectorUIToggler : PanelToggler
{
    public SceneObject? skinSelectorUI;

    protected override SceneObject? Panel => skinSelectorUI;
}
