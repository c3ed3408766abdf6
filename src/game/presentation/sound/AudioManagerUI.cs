/*
 * Shows the mute state held by AudioManager and flips it on a click. The click does not touch the
 * icon itself: SetMute raises OnMuteChanged, which calls UpdateIcon, so changes made elsewhere
 * show up too.
 */
namespace Quorvane.Game.Presentation;

/// <summary>The mute button.</summary>
public sealed class AudioManagerUI : Component
{
    private static readonly Color MutedTint = Color.Hex(0xFF804C);
    private static readonly Color UnmutedTint = Color.Hex(0xFFC44C);

    public required Button muteButton;
    public required Image iconImage;
    public Sprite? mutedSprite;
    public Sprite? unmutedSprite;

    protected override void OnFirstFrame()
    {
        if (AudioManager.Live is not { } player)
        {
            Log.Warning("AudioManagerUI: AudioManager.Instance is null.");
            return;
        }

        // The event reports only later changes, so the starting state has to be drawn here.
        UpdateIcon(player.IsMuted);
        muteButton.AddListener(() => player.SetMute(!player.IsMuted));
        player.OnMuteChanged += UpdateIcon;
    }

    /// <summary>
    /// Stops the manager from calling a destroyed icon.
    /// </summary>
    protected override void OnDestroyed() => AudioManager.Live?.OnMuteChanged -= UpdateIcon;

    private void UpdateIcon(bool isMuted)
    {
        iconImage.Color = isMuted ? MutedTint : UnmutedTint;
        iconImage.Sprite = isMuted ? mutedSprite : unmutedSprite;
    }
}
