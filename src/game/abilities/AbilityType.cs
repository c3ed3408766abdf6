namespace Quorvane.Game.Abilities;

/// <summary>Names an ability for its button. The numbering is not that of the reward types.</summary>
public enum AbilityType
{
    Freeze = 0,
    SuperSpeed = 1,
    IncomeBoost = 2,
    RadiusBoost = 3,
    ShockwavePulse = 4,
    RhythmicShockwave = 5,
}
