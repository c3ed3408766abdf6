namespace Quorvane.Platform.Scenes;

/// <summary>The layers that an object can be on. A camera's culling mask has one bit for each.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Ui = 1;
    public const int Player = 2;
    public const int Backdrop = 3;

    /// <summary>The number of the layer with this name, or -1.</summary>
    public static int Find(string name) => name switch
    {
        "Default" => Default,
        "UI" => Ui,
        "Player" => Player,
        "Backdrop" => Backdrop,
        _ => -1,
    };

    public static int MaskOf(int layer) => 1 << (layer & 31);
}
