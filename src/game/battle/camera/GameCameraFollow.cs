/*
 * Owns the DeadZoneRig and steps it only when UpdateCameraPosition is called; calls before the
 * first frame do nothing, because the rig is built there.
 */
namespace Quorvane.Game.Battle;

/// <summary>The battle's camera, stepped by the player's movement.</summary>
public sealed class GameCameraFollow : SingleInstance<GameCameraFollow>
{
    public SceneObject? target;
    public DamageRadius? damageRadius;

    private DeadZoneRig? rig;

    public void UpdateCameraPosition() => rig?.Follow();

    protected override void OnFirstFrame()
    {
        rig = new DeadZoneRig(Owner, target, damageRadius);
        rig.Connect();
    }

    protected override void OnDestroyed() => rig?.Disconnect();
}
