/*
 * Checks how notices reach the player: which text shows, where, for how long, in what size and
 * clear of which buttons. The tests raise a notice directly through World.Notices, or provoke one
 * by a failure of the storage, the advertisements or the backend, and then move between screens by
 * clicks. Most look through the Notices helper, where a single result proves both that a notice
 * shows and that it shows only once. Where wrapping and size matter, RecordingPainter gives the
 * lines as drawn.
 */
namespace Quorvane.Tests.Game;

public class NoticeTests
{
    [Fact]
    public void Progress_that_is_not_saved_is_told_of_on_every_screen_clear_of_the_buttons_until_it_is()
    {
        using var game = TestGame.Launch();
        game.Storage.IsFull = true;
        // The storage has to be full before this click, which gives the game something to save.
        game.Click("Mute");

        // The order is a path, since each button must be within reach on the screen that the one
        // before it leads to. Pause, for example, needs the run that Start begins.
        foreach (var next in (string[])["Account", "Close", "Rewards", "Close", "Shop", "Upgrades", "Start", "Pause"])
        {
            game.Click(next);
            // A passing notice is gone within ten seconds, as the tests below require, so one that
            // still shows is kept up by the lasting failure.
            game.Play(10);
            var notice = Assert.Single(Notices(game));
            Assert.Contains("not being saved", notice.Text);
            var buttons = game.ReachableButtons().Select(button => button.Owner.Get<UiRect>()!.Bounds);
            // The label's parent is the box around the text, and that whole box has to stay off
            // the buttons.
            Assert.DoesNotContain(buttons, notice.Owner.Parent!.Get<UiRect>()!.Bounds.Overlaps);
        }

        game.Storage.IsFull = false;
        // One frame has to be enough, without another click or change of setting.
        game.Step();
        Assert.Empty(Notices(game));
    }

    [Theory]
    [InlineData(null, "Upgrades")]
    [InlineData(null, "Shop")]
    [InlineData(null, "Start")]
    [InlineData("Upgrades", "Long Ad")]
    public void A_notice_shows_in_one_place_on_each_screen_and_panel(string? screen, string opened)
    {
        using var game = TestGame.Launch();
        // Raised before the clicks, so the notice has to move along to whatever opens.
        game.World.Notices.Show(NoticeTopic.Request, "Failed.");
        if (screen is not null)
            game.Click(screen);
        game.Click(opened);

        // The place that came into play last shows it. Another on the same sheet, such as one over the title on a
        // screen that keeps a strip of its own, would take over whenever it came into play after that strip.
        var sheets = game.World.Scenes.FindAll<NoticePlace>().GroupBy(place => Sheet(place.Owner));
        Assert.All(sheets, sheet => Assert.Single(sheet));
        Assert.Equal("Failed.", Assert.Single(Notices(game)).Text);

        // Finds the nearest node with a canvas, starting from the node itself, or the root if
        // there is none.
        static SceneObject Sheet(SceneObject node) =>
            node.Get<Canvas>() is not null || node.Parent is null ? node : Sheet(node.Parent);
    }

    [Fact]
    public void A_notice_outlasts_a_scene_load_waits_for_a_more_urgent_one_and_goes_by_itself()
    {
        using var game = TestGame.Launch();
        // The less urgent notice is raised first, so that urgency and not order decides which one
        // shows.
        game.World.Notices.Show(NoticeTopic.Recovery, "Restored.");
        game.World.Notices.Show(NoticeTopic.Request, "Failed.");

        game.Click("Shop");
        Assert.Equal("Failed.", Assert.Single(Notices(game)).Text);
        game.PlayUntil(() => game.Shows("Restored."), atMostSeconds: 10);

        // The count starts when "Restored." comes up, so this is how long that notice stays,
        // without the time it waited.
        Assert.InRange(game.PlayUntil(() => Notices(game).Count == 0), 3, 10);
    }

    [Fact]
    public void Notices_of_one_topic_that_are_added_show_one_after_the_other_until_one_is_shown_in_their_place()
    {
        using var game = TestGame.Launch();
        var notices = game.World.Notices;
        notices.Add(NoticeTopic.Recovery, "Restored.");
        notices.Add(NoticeTopic.Recovery, "Kept aside.");

        game.Step();
        Assert.Equal("Restored.", Assert.Single(Notices(game)).Text);
        // Each range starts when the notice before it ends or begins to show, so the second text
        // gets its full time and does not share that of the first.
        Assert.InRange(game.PlayUntil(() => game.Shows("Kept aside.")), 3, 10);
        Assert.InRange(game.PlayUntil(() => Notices(game).Count == 0), 3, 10);

        notices.Add(NoticeTopic.Recovery, "Restored.");
        notices.Add(NoticeTopic.Recovery, "Kept aside.");
        // Add queues behind what the topic already holds, whereas Show has to drop both queued
        // texts and leave its own.
        notices.Show(NoticeTopic.Recovery, "Moved.");
        // The wait below ends as soon as no notice is up, so one has to be up before it starts.
        game.Step();
        var shown = new HashSet<string>();
        game.PlayUntil(() =>
        {
            // Collecting inside the condition notes what shows along the way. A dropped text that
            // turned up after "Moved." would be caught too.
            shown.UnionWith(Notices(game).Select(notice => notice.Text));
            return Notices(game).Count == 0;
        });
        Assert.Equal(["Moved."], shown);
    }

    [Fact]
    public void A_long_notice_is_shown_whole_on_every_screen_and_panel_in_letters_no_smaller_than_any_other()
    {
        const string Longest = "Another program put a copy of the save file in its place. Your progress has been saved " +
            "again, and that copy is kept as 'progress.db.replaced-1'.";
        using var game = TestGame.Launch();

        // The null stands for the screen that the game starts on, which needs no click.
        foreach (var next in (string?[])[null, "Account", "Close", "Rewards", "Close", "Coin Bonus", "Close", "Shop",
            "Choose", "Close", "Upgrades", "Start", "Pause"])
        {
            if (next is not null)
                game.Click(next);
            game.World.Notices.Show(NoticeTopic.Recovery, Longest);
            game.Step();

            var notice = Assert.Single(Notices(game));
            var texts = RecordingPainter.Draw(game).Texts.FindAll(text => text.Line != "");
            // A single letter drawn elsewhere could occur in the message by chance, so lines of
            // one character do not count.
            var lines = texts.FindAll(text => text.Line.Length > 1 && Longest.Contains(text.Line));
            // Holds only if the lines break at spaces and all of them are drawn, once and in
            // order.
            Assert.Equal(Longest, string.Join(' ', lines.Select(text => text.Line)));
            // The notice itself is left out, or it could be the smallest text and pass by
            // comparison with itself.
            var smallest = game.World.Scenes.FindAll<Label>().Where(label => label != notice).Min(label => label.FontSize);
            var drawn = lines.Min(text => text.Font.Size);
            // Equal sizes show that the text was not shrunk to fit. A notice of 30 drawn at 24
            // would fail even if the smallest other text were 20.
            Assert.True(drawn == notice.FontSize && drawn >= smallest,
                $"After {next}, a notice of {notice.FontSize} drawn at {drawn}, where the smallest text is {smallest}.");
            var buttons = game.ReachableButtons().Select(button => button.Owner.Get<UiRect>()!.Bounds);
            Assert.DoesNotContain(buttons, notice.Owner.Parent!.Get<UiRect>()!.Bounds.Overlaps);
        }
    }

    /// <summary>
    /// The first three cases refuse consent, so the notice has to point to the privacy options. The
    /// last one allows requests, which leaves the failed load as the reason.
    /// </summary>
    [Theory]
    [InlineData(false, "Upgrades", "Fast Ad", "Privacy Options")]
    [InlineData(false, "Upgrades", "Long Ad", "Privacy Options")]
    [InlineData(false, "Coin Bonus", "Watch Ad", "Privacy Options")]
    [InlineData(true, "Upgrades", "Long Ad", "No advertisement is ready")]
    public void Only_an_advertisement_that_was_asked_for_is_explained(
        bool isAllowed, string screen, string offer, string explanation)
    {
        using var game = new TestGame(prepare: it =>
        {
            it.Save();
            (it.Consent.CanRequestAds, it.Ads.LoadError) = (isAllowed, new ServiceError("No fill."));
        });
        game.StartQuietRun();
        game.Die();
        game.Click("Main Menu");
        // No offer has been clicked yet, so the trouble with advertisements has to go unmentioned
        // up to here.
        Assert.Empty(Notices(game));

        game.Click(screen);
        game.Click(offer);

        var notice = Assert.Single(Notices(game));
        Assert.Contains(explanation, notice.Text);

        // It covers nothing on the sheet that it is shown on. The test's letters are wider than the typeface's, so
        // only a place as wide as the screen is held to two lines at the notice's own size.
        var lines = RecordingPainter.Draw(game).Texts
            .FindAll(text => text.Line != "" && notice.Text.Contains(text.Line));
        Assert.Equal(notice.Text, string.Join(' ', lines.Select(text => text.Line)));
        if (screen == "Upgrades")
        {
            Assert.InRange(lines.Count, 1, 2);
            Assert.All(lines, text => Assert.Equal(notice.FontSize, text.Font.Size));
        }

        var sheet = Root(notice.Owner);
        var box = notice.Owner.Parent!.Get<UiRect>()!.Bounds;
        // Takes in labels and buttons that the pointer cannot reach, which ReachableButtons would
        // leave out.
        var others = sheet.FindAll<Label>().Where(label => label != notice).Select(label => label.Owner)
            .Concat(sheet.FindAll<Button>().Select(button => button.Owner));
        Assert.DoesNotContain(others, other => other.Get<UiRect>()!.Bounds.Overlaps(box));

        // Climbs to the topmost node, and does not stop at a canvas as Sheet does above.
        static SceneObject Root(SceneObject node) => node.Parent is { } parent ? Root(parent) : node;
    }

    [Fact]
    public void The_account_screen_says_what_came_of_each_request()
    {
        using var game = TestGame.Launch();
        game.Click("Account");
        // Sets or clears the failure anew for each request, so none carries over to the next. The
        // result is null when no notice shows, and two at once would throw.
        string? After(string button, bool fails)
        {
            game.Backend.Failure = fails ? "Offline." : null;
            game.ClickAndWait(button);
            return Notices(game).SingleOrDefault()?.Text;
        }

        // Canceling is the player's own choice and no failure, so nothing is said.
        game.Games.Answer = SignInStatus.Canceled;
        Assert.Null(After("Sign In", fails: false));
        game.Games.Answer = SignInStatus.Success;
        Assert.Contains("failed", After("Sign In", fails: true));
        // Null also shows that a success takes away the notice of the failure before it.
        Assert.Null(After("Sign In", fails: false));
        // The order matters from here: nothing has been saved to the cloud yet, and the last Load
        // succeeds only because a Save has gone through by then.
        Assert.Contains("no cloud save", After("Load", fails: false));
        Assert.Contains("Saving to the cloud has failed", After("Save", fails: true));
        Assert.Null(After("Save", fails: false));
        Assert.Contains("Loading from the cloud has failed", After("Load", fails: true));
        Assert.Contains("has been loaded", After("Load", fails: false));
        Assert.Contains("not be deleted", After("Delete Profile", fails: true));
        Assert.Null(After("Delete Profile", fails: false));
    }

    /// <summary>
    /// Gathers labels from all the places in the loaded scenes, so a notice shown in two places
    /// counts twice.
    /// </summary>
    private static List<Label> Notices(TestGame game) =>
        [.. game.World.Scenes.FindAll<NoticePlace>().SelectMany(place => place.Owner.FindAll<Label>())];
}
