using Quorvane.Content.Templates;
using Quorvane.Game.Battle;
using Quorvane.Game.Progress;

namespace Quorvane.Tests.Support;

/// <summary>Short ways into a battle and to what is in it.</summary>
public static class BattleMoves
{
    extension(TestGame game)
    {
        public WaveHandler Waves => WaveHandler.Required;
        public SceneObject Ship => PlayerLocator.PlayerTransform!;
        public PlayerHealth Health => game.Ship.Get<PlayerHealth>()!;
        public DamageRadius Sphere => game.World.Scenes.FindFirst<DamageRadius>()!;
        public long Wallet => CoinManager.Required.GetCoins();
        public bool IsOver => game.Health.GetHealth() <= 0;

        /// <summary>Starts a run from a menu, continuing the saved one if that is on offer.</summary>
        public void StartRun() => game.Click(game.Shows("Continue") ? "Continue" : "Start");

        /// <summary>Starts a run whose first wave lasts for hours and brings no enemies.</summary>
        public void StartQuietRun()
        {
            WaveManager.Required.spawnBatchSize = 0;
            WaveManager.Required.baseWaveDuration = 100_000;
            game.StartRun();
            game.Step();
        }

        /// <summary>Puts a live enemy of the current wave on the field, outside the director's books.</summary>
        public SceneObject PlaceEnemy(float x, float z = 0, Template? template = null)
        {
            template ??= Enemies.Regular[0];
            var enemy = EnemyPoolManager.Required.GetEnemy(template, new Vector3(x, 0, z), default)!;
            enemy.Get<EnemyPoolable>()!.OnReusedFromPool(template, null, game.Sphere);
            return enemy;
        }

        /// <summary>Likewise, but it does not chase the player.</summary>
        public SceneObject PlaceStillEnemy(float x, float z = 0, Template? template = null)
        {
            var enemy = game.PlaceEnemy(x, z, template);
            EnemyMovementSystem.Required.Unregister(enemy);
            return enemy;
        }

        /// <summary>Ends the run on the spot.</summary>
        public void Die() => game.Health.TakeDamage(int.MaxValue);
    }
}
