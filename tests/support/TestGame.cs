using Quorvane.Content;
using Quorvane.Game.Progress;

namespace Quorvane.Tests.Support;

/// <summary>The real game, with its real scenes, on a <see cref="TestWorld"/>.</summary>
public sealed class TestGame : TestWorld
{
    /// <summary>Enough for the start-ups' chains of answers to arrive.</summary>
    private const int FramesToSettle = 12;

    private readonly bool developerMode;

    /// <summary>Opens the app as it is, first-launch notice included, and waits for the main menu.</summary>
    /// <param name="prepare">Runs before the first scene loads.</param>
    public TestGame(
        int seed = 1, bool developerMode = false, Func<Host, Host>? adjust = null, Action<TestGame>? prepare = null)
        : base(seed, adjust)
    {
        this.developerMode = developerMode;
        prepare?.Invoke(this);
        Open();
    }

    public string Scene => World.Scenes.ActiveSceneName;

    /// <summary>Opens the app for a returning player with these saved values.</summary>
    public static TestGame Launch(params (string Key, object Value)[] saved) => new(prepare: game => game.Save(saved));

    /// <summary>Writes values as a returning player's save would hold them.</summary>
    public void Save(params (string Key, object Value)[] values)
    {
        var store = World.Preferences;
        store.SetFlag(GamePrefKeys.Settings.FirstOpen, true);
        foreach (var (key, value) in values)
        {
            if (value is int whole)
                store.SetInt(key, whole);
            else if (value is float real)
                store.SetFloat(key, real);
            else
                store.SetString(key, (string)value);
        }

        store.Flush();
    }

    public override void Restart()
    {
        base.Restart();
        Open();
    }

    private void Open()
    {
        GameScenes.Start(World, developerMode);
        Step(FramesToSettle);
    }
}
