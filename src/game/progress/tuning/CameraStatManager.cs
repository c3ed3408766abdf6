namespace Quorvane.Game.Progress;

/// <summary>The cameras' tuning.</summary>
public sealed class CameraStatManager : PersistentManager<CameraStatManager>
{
    private const float UnzoomedDistance = 15;

    /// <summary>Where the game camera sits until it first hears of a damage radius.</summary>
    public Vector3 baseOffset = new(0, UnzoomedDistance, -UnzoomedDistance);

    public float zoomFactor = 2;
    public float defaultDeadZoneRadiusX = 4;
    public float defaultDeadZoneRadiusZ = 4;
    public float deadZoneFactor = 0.25f;

    /// <summary>Where a camera sits, seen from the player, to frame a damage sphere of this radius.</summary>
    public Vector3 OffsetFor(float radius)
    {
        var distance = zoomFactor * radius + UnzoomedDistance;
        return new Vector3(0, distance, -distance);
    }
}
