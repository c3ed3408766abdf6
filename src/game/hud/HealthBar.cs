namespace Quorvane.Game.Hud;

internal static class HealthBar
{
    /// <summary>Shows hit points on a bar and its label. With a maximum of 0 there is nothing to show.</summary>
    public static bool TryShow(Slider slider, Label? label, int current, int max)
    {
        if (max == 0)
            return false;
        slider.Value = (float)current / max;
        label?.Text = $"{current} / {max}";
        return true;
    }
}
