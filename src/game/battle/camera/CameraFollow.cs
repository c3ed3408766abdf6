namespace Quorvane.Game.Battle;

/// <summary>A following camera that steps itself, at the end of every frame.</summary>
public sealed class CameraFollow : Component, ILateFrame
{
    public SceneObject? target;
    public DamageRadius? damageRadius;

    private DeadZoneRig? rig;

    public void OnLateFrame() => rig?.Follow();

    protected override void OnFirstFrame()
    {
        rig = new DeadZoneRig(Owner, target, damageRadius);
        rig.Connect();
    }

    protected override void OnDestroyed() => rig?.Disconnect();
}
