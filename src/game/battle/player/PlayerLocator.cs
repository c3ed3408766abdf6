namespace Quorvane.Game.Battle;

/// <summary>Tells the enemies where the player is.</summary>
public sealed class PlayerLocator : Component
{
    /// <summary>The last player created. It is never cleared, so test that it is alive.</summary>
    public static SceneObject? PlayerTransform
    {
        get => World.Current.Shared<Published>().Player;
        private set => World.Current.Shared<Published>().Player = value;
    }

    protected override void OnCreated() => PlayerTransform = Owner;

    private sealed class Published
    {
        public SceneObject? Player { get; set; }
    }
}
