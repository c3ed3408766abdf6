namespace Quorvane.Game.Menus;

/// <summary>A card that says where on the reward track something is earned, and can show it as a model.</summary>
public abstract class MilestoneCard : Component
{
    private const float PreviewScale = 40;

    public required Label tierText;
    public required Label waveText;
    public required Label displayNameText;
    public required Label descriptionText;
    public required SceneObject templateContainer;
    public string ui3dLayerName = "UI";

    protected void ShowMilestone(int tier, int wave) =>
        (tierText.Text, waveText.Text) = ($"Tier {tier}", $"Wave {wave}");

    /// <returns>False if there is no layer by the name given, in which case the model stays on its own.</returns>
    protected bool ShowModel(Template model)
    {
        var preview = model.Instantiate(templateContainer);
        preview.LocalPosition = Vector3.Zero;
        preview.LocalRotation = Quaternion.Identity;
        preview.LocalScale = new Vector3(PreviewScale);

        var layer = Layers.Find(ui3dLayerName);
        if (layer >= 0)
            preview.SetLayerRecursively(layer);
        return layer >= 0;
    }
}
