namespace Quorvane.Game.Presentation;

/// <summary>Keeps one object across scene loads, until the scene that it came from brings a fresh one.</summary>
public sealed class PersistentObject : Component
{
    protected override void OnCreated()
    {
        var kept = World.Shared<ProcessState>();
        var scene = World.Scenes.ActiveSceneName;
        if (kept.instance.IsAlive() && scene != kept.originScene)
        {
            Owner.Destroy();
            return;
        }

        kept.instance.IfAlive()?.Owner.Destroy();
        (kept.instance, kept.originScene) = (this, scene);
        Owner.KeepAcrossScenes();
    }

    private sealed class ProcessState
    {
        public PersistentObject? instance;
        public string? originScene;
    }
}
