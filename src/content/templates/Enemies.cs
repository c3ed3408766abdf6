/*
 * Defines the templates for regular enemies, bosses, their death effect and the squad object. Both
 * enemy lists wrap the shared Enemy builder in a factory per model and add what sets their kind
 * apart. The lists are filled once, while the objects are made only when a factory runs, with
 * components of their own.
 */
using Quorvane.Content.Art;
using Quorvane.Game;
using Quorvane.Game.Battle;

namespace Quorvane.Content.Templates;

/// <summary>Everything that the pools hold.</summary>
public static class Enemies
{
    private const float BossGlowRadius = 1.1f;

    /// <summary>
    /// List order matters: with three models, only index 2 gets the collision handler, so appending
    /// a model moves that behaviour to the newcomer.
    /// </summary>
    public static IReadOnlyList<Template> Regular { get; } =
    [
        .. EnemyModels.Regular.Select(model => new Template(model.Name, () =>
        {
            var enemy = Enemy(model, isBoss: false).With(new EnemyRendererCuller());

            // The last model is shaped for the part: it stalls in a crowd and then lunges.
            return model == EnemyModels.Regular[^1] ? enemy.With(new EnemyCollisionHandler()) : enemy;
        })),
    ];

    public static IReadOnlyList<Template> Bosses { get; } =
    [
        .. EnemyModels.Bosses.Select(model => new Template(model.Name, () =>
            Enemy(model, isBoss: true).With(new GlowVisual(model.Glow.Faded(0.6f), BossGlowRadius)))),
    ];

    /// <summary>
    /// World space leaves particles where they were emitted even if the emitter moves.
    /// </summary>
    public static Template DeathEffect { get; } = new("DeathEffect", () => new SceneObject(
        "", new ParticleEmitter(Effects.DeathBurst) { Space = SimulationSpace.World }, new AutoReturnDeathEffect()));

    public static Template Squad { get; } =
        new("Squad", () => new SceneObject("", new EnemySquad(), new EnemySquadMovement()));

    /// <summary>
    /// Combat and movement receive the same isBoss flag, so they cannot disagree.
    /// </summary>
    private static SceneObject Enemy(EnemyModel model, bool isBoss) => new(
        model.Name,
        new MeshVisual(model.Mesh),
        new SphereCollider { Radius = 0.5f },
        new Body(),
        new EnemyCombat(isBoss, Sounds.EnemyDeath, Sounds.BossDeath),
        new EnemyMovement(isBoss),
        new EnemyRotator(),
        new EnemyPoolable())
    {
        Tag = Tags.Enemy,
    };
}
