/*
 * Assembles the battle player and the menu preview around one shared sphere builder. In battle, a
 * kinematic root carries health and movement, and under it hang the damage sphere, the pulse and
 * the ring spawner. One DamageRadius instance links those three, so it is created first and passed
 * to each.
 */
using Quorvane.Content.Art;
using Quorvane.Game;
using Quorvane.Game.Abilities;
using Quorvane.Game.Battle;
using Quorvane.Game.Menus;

namespace Quorvane.Content.Templates;

/// <summary>The player's object. The ship itself is a skin, which the skin manager hangs under the sphere.</summary>
public static class Player
{
    /// <summary>
    /// The behaviour sits on an outer object, and the picture, trigger and damage sit on its child.
    /// </summary>
    private static readonly Template Ring = new("Ring", () => new SceneObject("", new RhythmicShockwave())
        .Holding(Shockwave("Picture", Effects.Ring(), radius: 1)));

    /// <summary>
    /// Health and damage radius are handed out as the very instances attached here, so callers can
    /// link to them.
    /// </summary>
    public static SceneObject Build(Joystick joystick, out PlayerHealth health, out DamageRadius damageRadius)
    {
        health = new PlayerHealth();
        damageRadius = new DamageRadius();
        var player = new SceneObject(
            "Player",
            new SphereCollider { Radius = 0.5f },
            new Body { IsKinematic = true },
            health,
            new PlayerLocator(),
            new PlayerMovement { joystick = joystick })
        {
            Layer = Layers.Player,
        };

        // The shockwaves hang under the root, where the sphere's scale does not reach them.
        return player.Holding(Sphere().With(damageRadius), Pulse(damageRadius), Rings(damageRadius));
    }

    /// <summary>The harmless copy that the menus show.</summary>
    public static SceneObject Preview() => Sphere().With(new VisualDamageRadius());

    /// <summary>
    /// The trigger takes its size from DamageRadius.TriggerRadius, so battle and preview match.
    /// Only the component added by the caller differs.
    /// </summary>
    private static SceneObject Sphere() => new(
        "DamageRadius",
        Effects.DamageBubble(),
        new SphereCollider { Radius = DamageRadius.TriggerRadius, IsTrigger = true })
    {
        Tag = Tags.DamageRadius,
    };

    private static SceneObject Pulse(DamageRadius damageRadius)
    {
        // The holder needs a variable because the component added next refers back to it as
        // originalParent.
        var holder = new SceneObject("Pulse")
            .Holding(Shockwave(ShockwavePulse.ChildName, Effects.Pulse(), radius: 0.5f));
        return holder.With(new ShockwavePulse { damageRadius = damageRadius, originalParent = holder });
    }

    private static SceneObject Rings(DamageRadius damageRadius) =>
        new("Rings", new RhythmicShockwaveSpawner { shockwaveTemplate = Ring, damageRadius = damageRadius });

    /// <summary>
    /// The radius must suit the picture's own size: the ring uses 1 and the pulse 0.5.
    /// </summary>
    private static SceneObject Shockwave(string name, Visual picture, float radius) =>
        new(name, picture, new SphereCollider { Radius = radius, IsTrigger = true }, new ShockwaveDamage());
}
