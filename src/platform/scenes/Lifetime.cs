namespace Quorvane.Platform.Scenes;

/// <summary>Destroys its object after so many seconds of game time.</summary>
internal sealed class Lifetime(float seconds) : Component, IEveryFrame
{
    private double end;

    public void OnFrame()
    {
        if (Clock.Time >= end)
            Owner.Destroy();
    }

    protected override void OnCreated() => end = Clock.Time + seconds;
}
