/*
 * Shows a caption that swells and shrinks for a set time. ShowBossWarning raises a flag, plays the
 * sound and starts HideAfterDelay, which lowers the flag again. OnGui draws only while the flag is
 * up.
 */
using Quorvane.Game.Presentation;
using Quorvane.Game.Progress;

namespace Quorvane.Game.Hud;

/// <summary>The pulsing caption at the start of a boss wave.</summary>
public sealed class BossWarningUI : Component, IGuiPass
{
    private const float Border = 10;

    public string message = "BOSS INCOMING";
    public float displayTime = 3;
    public int fontSize = 48;
    public Color textColor = new(1, 0, 0);
    public Color borderColor = Color.Black;
    public Vector2 boxSize = new(500, 120);

    /// <summary>The caption's distance from the top, as a fraction of the screen's height.</summary>
    public float yOffsetPercent = 0.2f;

    public float pulseSpeed = 2;
    public float pulseScale = 1.2f;
    public AudioClip? bossWarningSound;

    private bool showBossWarning;
    private Routine? hideRoutine;

    public void ShowBossWarning()
    {
        showBossWarning = true;
        // A second warning restarts the full time. Were the first routine left running, a warning
        // repeated after 2 of 3 seconds would vanish 1 second later.
        hideRoutine?.Stop();
        hideRoutine = StartRoutine(HideAfterDelay());
        AudioManager.Live?.PlaySound(bossWarningSound, Owner.Position, volume: 0.5f, excludeFromActiveList: true);
    }

    public void OnGui(Gui gui)
    {
        if (!showBossWarning)
            return;

        // Back and forth between 0 and 1.
        var pulse = 1 - (float)Math.Abs(Clock.Time * pulseSpeed % 2 - 1);
        // At a pulse of 0 the font size is 48, at a pulse of 1 it is 48 * 1.2, about 58. A pulse
        // speed of 2 makes one full swing per second.
        var size = Amounts.Round((1 + (pulseScale - 1) * pulse) * fontSize);
        var screen = World.Screen.GuiSize;
        var caption = new Rect((screen.X - boxSize.X) * 0.5f, yOffsetPercent * screen.Y, boxSize.X, boxSize.Y);

        var tint = gui.Tint;
        gui.Tint = borderColor;
        gui.Box(caption.Inset(-Border));
        // Puts the former tint back so that the border colour does not spill over onto the label
        // or later drawing.
        gui.Tint = tint;
        gui.Label(caption, message, new GuiStyle(size, textColor, Bold: true));
    }

    private IEnumerator<Wait> HideAfterDelay()
    {
        yield return Wait.Seconds(displayTime);
        hideRoutine = null;
        showBossWarning = false;
    }
}
