namespace Quorvane.Game.Abilities;

internal static class ShockwaveGrowth
{
    private const float HoldTime = 0.1f;

    /// <summary>Grows a shockwave in real time, even through a pause, then holds it briefly in game time.</summary>
    public static IEnumerable<Wait> Steps(SceneObject wave, Vector3 from, Vector3 to, float duration)
    {
        for (var elapsed = 0f; elapsed < duration;)
        {
            wave.LocalScale = from + (to - from) * (elapsed / duration);
            elapsed += World.Current.Clock.UnscaledDeltaTime;
            yield return Wait.NextFrame;
        }

        wave.LocalScale = to;
        yield return Wait.Seconds(HoldTime);
    }
}
