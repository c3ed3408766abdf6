using Quorvane.Content.Art.Ships;

namespace Quorvane.Content.Art;

/// <summary>The ships that the player can fly, each about 1 in radius with its nose along z.</summary>
public static class Skins
{
    public static Template Default { get; } = Fighters.Dart();

    /// <summary>In the order in which they are earned.</summary>
    public static IReadOnlyList<Template> Earned { get; } =
    [
        Fighters.Kestrel(),
        Creatures.Manta(),
        Fighters.Trident(),
        Creatures.Dragonfly(),
        Relics.Crescent(),
        Fighters.Tempest(),
        Creatures.Scarab(),
        Relics.Halo(),
        Relics.Glacier(),
        Legends.Moonwing(),
        Legends.Seraph(),
        Legends.Aurora(),
    ];
}
