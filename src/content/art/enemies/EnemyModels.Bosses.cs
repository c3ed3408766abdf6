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
        return new(nameof(Dreadstar), body.Pitched(14).ToMesh(), Color.Hex(0xFF2D55));
    }

    /// <summary>A ring of fangs closing over a furnace, with blades all round.</summary>
    private static EnemyModel Maw()
    {
        var (rust, bone, fire) = (Matte(0xC2401A), Crystal(0xFFE2B0), Neon(0xFF8A1F));
        var furnace = Gem(Crystal(0xFFD23D), 7, 0.24f, 0.1f);
        var jaw = Hoop(fire, rust.Shaded(0.7f), sides: 7, radius: 0.41f, width: 0.2f);
        var fang = Horn(rust, bone, 0.07f, (0.33f, -0.04f), (0.34f, 0.12f), (0.26f, 0.25f), (0.1f, 0.3f));
        var blade = Shard(rust, Smouldering(0xFF6A1F), 0.36f, 0.08f).Turned(32).Moved(0, 0, 0.27f).Turned(14);
        return new(nameof(Maw), (furnace + jaw + (fang + blade).Around(7)).ToMesh(), Color.Hex(0xFF6A1F));
    }

    /// <summary>A spider with a burning back.</summary>
    private static EnemyModel Widow()
    {
        var (shell, venom) = (Matte(0xB81E8C), Neon(0xFF8AD8));
        var abdomen = Ball(venom, 0.24f).Armoured(cover: 0.8f, height: 0.06f, shell.Shaded(0.75f));
        var leg = Horn(shell, Crystal(0xFF4FB8), 0.055f, (0.12f, 0), (0.34f, 0.17f), (0.48f, 0.05f), (0.53f, -0.22f));
        var sting = Shard(Crystal(0xFFD0EE), 0.26f, 0.05f).Pitched(90).Moved(0, 0.2f, 0);
        return new(nameof(Widow), (abdomen.Moved(0, 0.05f, 0) + leg.Around(8) + sting).ToMesh(), Color.Hex(0xFF3CC0));
    }
}
