namespace Quorvane.Content.Ui;

/// <summary>
/// The game's colours. What is the player's is cool, what hurts is warm, and space is darker than both.
/// </summary>
public static class Theme
{
    public static readonly Color Space = Color.Hex(0x070918);
    public static readonly Color Panel = Color.Hex(0x141A36);
    public static readonly Color Button = Color.Hex(0x262F5C);
    public static readonly Color Edge = Color.Hex(0x3A4680);
    public static readonly Color Text = Color.Hex(0xF2F5FF);
    public static readonly Color Muted = Color.Hex(0x9AA3C7);
    public static readonly Color Action = Color.Hex(0x2F6BFF);
    public static readonly Color Buy = Color.Hex(0x178A4C);
    public static readonly Color Amber = Color.Hex(0xFFC44C);
    public static readonly Color Green = Color.Hex(0x4CFF91);
    public static readonly Color Cyan = Color.Hex(0x4CD7FF);
    public static readonly Color Red = Color.Hex(0xFF4D6A);

    public static readonly Color Orange = Color.Hex(0xFF804C);
    public static readonly Color Health = Color.Hex(0x1F9D57);
    public static readonly Color BossHealth = Color.Hex(0xD62B4A);
    public static readonly Color Danger = Color.Hex(0x8C2440);

    /// <summary>The ground of bars and cards, through which a little of the backdrop shows.</summary>
    public static readonly Color Glass = Panel.Faded(0.88f);

    /// <summary>Dims whatever a modal panel covers.</summary>
    public static readonly Color Scrim = Color.Hex(0x02030A).Faded(0.72f);

    public static readonly ButtonColors ButtonStates = new(
        Normal: Color.White,
        Hover: Color.White.Faded(0.13f),
        Pressed: Color.Black.Faded(0.25f),
        Disabled: Color.Hex(0x1A2040).Faded(0.9f),
        DisabledEdge: Edge.Faded(0.6f),
        DisabledOpacity: 0.45f);
}
