/*
 * Builds the three bosses by joining simple painted forms and turning the sum into a mesh. Parts
 * that repeat are made once and copied about the middle with Around. The list holds the finished
 * models, built once when the class is initialised.
 */
using static Quorvane.Content.Art.Modelling.Forms;
using static Quorvane.Content.Art.Modelling.Paint;

namespace Quorvane.Content.Art;

public static partial class EnemyModels
{
    public static IReadOnlyList<EnemyModel> Bosses { get; } = [Dreadstar(), Maw(), Widow()];

    /// <summary>A spiked shell that is cracking open on the fire inside.</summary>
    private static EnemyModel Dreadstar()
    {
        var body = Ball(Neon(0xFFB347), 0.36f).Armoured(cover: 0.86f, height: 0.29f, Matte(0xE81E42));
        // The model takes its name from the method, so renaming the method renames the boss.
        return new(nameof(Dreadstar), body.Pitched(14).ToMesh(), Color.Hex(0xFF2D55));
    }

    /// <summary>A ring of fangs about a burning eye, with blades all round.</summary>
    private static EnemyModel Maw()
    {
        var (rust, bone, fire) = (Matte(0xE0521C), Crystal(0xFFE9C4), Neon(0xFF8A1F));
        // Throat, eye and jaw have seven sides, to match the seven fangs and blades set round them
        // below.
        var throat = Gem(Matte(0x4A0A12), 7, 0.3f, 0.02f) + Gem(Neon(0xFFD23D), 7, 0.085f, 0.07f);
        var jaw = Torus(fire, rust.Shaded(0.7f), sides: 7, radius: 0.41f, width: 0.14f);
        var fang = Horn(bone, bone, 0.05f, (0.36f, 0.02f), (0.27f, 0.1f), (0.11f, 0.1f));
        // The order matters: the first turn sets the blade's slant before it moves out from the
        // middle, and the last one swings it round the ring, away from its fang.
        var blade = Shard(rust, Smouldering(0xFF7A24), 0.38f, 0.085f).Turned(48).Moved(0, 0, 0.32f).Turned(8);
        // Fang and blade are joined before they are copied, so each pair keeps the same offset.
        return new(nameof(Maw), (throat + jaw + (fang + blade).Around(7)).ToMesh(), Color.Hex(0xFF6A1F));
    }

    /// <summary>A spider with a burning back.</summary>
    private static EnemyModel Widow()
    {
        var (shell, venom) = (Smouldering(0xD926A0), Neon(0xFF8AD8));
        var abdomen = Ball(venom, 0.24f).Armoured(cover: 0.8f, height: 0.06f, shell.Shaded(0.6f));
        // The points rise to a knee at 0.17 and then drop to a foot at -0.22, below the body.
        var leg = Horn(shell, Crystal(0xFF4FB8), 0.055f, (0.12f, 0), (0.34f, 0.17f), (0.48f, 0.05f), (0.53f, -0.22f));
        var sting = Shard(Crystal(0xFFD0EE), 0.26f, 0.05f).Pitched(90).Moved(0, 0.2f, 0);
        return new(nameof(Widow), (abdomen.Moved(0, 0.05f, 0) + leg.Around(8) + sting).ToMesh(), Color.Hex(0xFF3CC0));
    }
}
