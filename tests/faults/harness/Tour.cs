namespace Quorvane.Tests.Faults.Harness;

/// <summary>Walks through every screen, using what it offers, and shows each drawing to an onlooker.</summary>
internal sealed class Tour(TestGame game, Action<RecordingPainter>? onlooker = null)
{
    /// <summary>Draws the screens that a start puts up, and answers all but the prompt to continue a run.</summary>
    public void Arrive()
    {
        Look();
        Try("Allow", "CloseAd", "Got it");
        if (game.Shows("Local profile"))
            Visit("Continue");
    }

    public void Account()
    {
        Visit("Account");
        Try("Sign In", "Continue", "Save", "Load", "Privacy Options");
        game.GoHome();
    }

    public void Menus()
    {
        Try("Higher Tier", "Lower Tier", "Mute");
        Visit("Rewards");
        ScrollThrough();
        Visit("Close", "Coin Bonus");
        WatchAd("Watch Ad");
        Visit("Close");
        Try("Skip Waves", "More", "More", "Fewer", "Close");

        Visit("Upgrades", "x10");
        foreach (var buy in game.ReachableButtons().Where(button => button.IsCalled("Buy")))
            game.ClickAt(buy.Center());
        WatchAd("Fast Ad");
        Try("Reset");

        Visit("Shop", "Choose");
        Try("Apply");
        ScrollThrough();
        game.GoHome();
    }

    /// <summary>Plays the run that is under way, with the abilities and the controls, up to its game over.</summary>
    public void Battle()
    {
        Look();
        game.World.Input.Report(Key.D, isDown: true);
        game.UseAbilities();
        game.Play(2);
        game.World.Input.Report(Key.D, isDown: false);
        Try("Faster", "Faster", "Slower", "Pause", "Resume");
        for (var glance = 0; glance < 4; glance++)
        {
            game.Play(3);
            Look();
        }

        game.Die();
        Look();
        game.GoHome();
    }

    public void Look()
    {
        var drawing = RecordingPainter.Draw(game);
        onlooker?.Invoke(drawing);
    }

    private void Visit(params string[] captions)
    {
        foreach (var caption in captions)
        {
            game.Click(caption);
            game.Settle();
            Look();
        }
    }

    /// <summary>Whether these buttons are there depends on what was saved.</summary>
    private void Try(params string[] captions)
    {
        foreach (var caption in captions)
        {
            if (game.ReachableButtons().Exists(button => button.IsCalled(caption)))
                Visit(caption);
        }
    }

    private void WatchAd(string caption)
    {
        Try(caption);
        game.Play(16);
        Look();
        Try("CloseAd");
    }

    private void ScrollThrough()
    {
        string[] before, now = [];
        do
        {
            game.Point(PointerAction.Wheel, Screen.DesignSize / 2, wheel: -8);
            game.Settle();
            Look();
            (before, now) = (now, [.. RecordingPainter.Draw(game).Texts.Select(text => text.Line)]);
        }
        while (!now.SequenceEqual(before));
    }
}
