using Quorvane.Content.Data;
using Quorvane.Content.Panels;
using Quorvane.Content.Templates;
using Quorvane.Content.Widgets;
using Quorvane.Game.Battle;
using Quorvane.Game.DevTools;

namespace Quorvane.Content.Scenes;

internal static class BattleScene
{
    public static IEnumerable<SceneObject> Build(bool developerMode)
    {
        var joystick = new Joystick();
        var player = Player.Build(joystick, out var health, out var damageRadius);

        // The camera starts before the damage radius and that before the wave director: so the camera hears the first
        // radius, and a run that opens on a boss wave has a size to give its boss.
        yield return Stage.Alone(Tuning.Player());
        yield return Stage.BattleCamera().With(new GameCameraFollow { target = player, damageRadius = damageRadius });
        yield return player;
        yield return Stage.Alone(new WaveHandler(player, damageRadius));
        yield return Stage.Alone(new EnemyMovementSystem());
        yield return Stage.Alone(new EnemyRotatorSystem());
        yield return Stage.BattleBackdrop(player);
        yield return BattleHud.Build(joystick, health, out var pauseButton);
        yield return PauseOverlay.Build(pauseButton);
        if (developerMode)
            yield return Stage.Alone(new FPSDisplay());
    }
}
