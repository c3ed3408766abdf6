namespace Quorvane.Game.Menus;

/// <summary>Has the button on its object load a scene.</summary>
public sealed class GoToScene : Component
{
    public string? sceneName;

    public void LoadScene()
    {
        if (string.IsNullOrEmpty(sceneName))
            Log.Warning($"Scene name not set on {Owner.Name}");
        else
            World.Scenes.Load(sceneName);
    }

    protected override void OnCreated() => Owner.Get<Button>()!.AddListener(LoadScene);
}
