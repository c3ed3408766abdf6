namespace Quorvane.Content.Scenes;

/// <summary>A call that a scene makes once, as it starts.</summary>
internal sealed class FirstFrameAction(Action action) : Component
{
    protected override void OnFirstFrame() => action();
}
