using Quorvane.Content.Art;
using Quorvane.Content.Ui;
using Quorvane.Game.Presentation;

namespace Quorvane.Content.Scenes;

/// <summary>The cameras and backdrops that the scenes share.</summary>
internal static class Stage
{
    private const float Pitch = 45;

    /// <summary>A root object for each component, named after it.</summary>
    public static IEnumerable<SceneObject> EachOnItsOwn(params Component[] components) => components.Select(Alone);

    public static SceneObject Alone(Component component) => new(component.GetType().Name, component);

    /// <summary>
    /// Waves are placed just beyond what it sees in the design's shape, and so out of sight in any shape. A wider
    /// view would have to narrow so far that the largest sphere ran off its lower edge while the camera lags.
    /// </summary>
    public static SceneObject BattleCamera() => CameraRig(
        new Camera { FieldOfView = 60, KeepsReach = true, WidestAspect = 21f / 9, Background = Theme.Space }, Pitch);

    /// <param name="lift">
    /// Degrees by which the camera looks under its target, which then shows above the middle.
    /// </param>
    public static SceneObject MenuCamera(out Camera camera, float lift = 0)
    {
        camera = new Camera { FieldOfView = 40, Background = Theme.Space };
        return CameraRig(camera, Pitch + lift);
    }

    public static SceneObject MenuBackdrop() =>
        Alone(new MenuBackgroundScroller { starTemplate = Space.StarTile, nebulaTemplate = Space.NebulaTile });

    public static SceneObject BattleBackdrop(SceneObject player) => Alone(new GameBackgroundScroller
    {
        player = player,
        nebulaTemplate = Space.NebulaTile,
        particleTileTemplate = Space.StarTile,
    });

    private static SceneObject CameraRig(Camera camera, float pitch) => new("Camera", camera, new CameraSafeArea())
    {
        LocalPosition = new Vector3(0, 15, -15),
        LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(pitch)),
    };
}
