/*
 * Tours the whole game under different cultures to show that they change the text on screen but
 * neither the stored values nor whether the text can be drawn. SaveAfterTour sets the culture,
 * plays two starts on one installation and returns what is stored, while a callback passes each
 * recorded drawing to the test. SeeEverything is the route within a start. Lacks then judges the
 * collected letters against the real typeface.
 */
using System.Globalization;
using System.Text;
using Quorvane.Desktop.Rendering;
using Quorvane.Game.Progress;
using Quorvane.Tests.Faults.Harness;

namespace Quorvane.Tests.Faults;

public sealed class CultureTests : IDisposable
{
    /// <summary>
    /// The reference for each culture's save. Being static and lazy, it is played once, on first
    /// use, and then shared.
    /// </summary>
    private static readonly Lazy<Dictionary<string, object>> UsualSave = new(() => SaveAfterTour("", _ => { }));

    private readonly Typeface typeface = new();

    public void Dispose() => typeface.Dispose();

    [Theory]
    [InlineData("de-DE", "123,5 M")]
    [InlineData("tr-TR", "123,5 M")]
    [InlineData("ar-SA", "123\u066B5 M")]
    public void A_culture_changes_how_numbers_read_but_not_what_is_saved_or_drawable(string culture, string coins)
    {
        // A set, because the same line is drawn in many frames. The weight is kept since each
        // weight has its own face to look letters up in.
        var drawn = new HashSet<(string Line, FontWeight Weight)>();

        var save = SaveAfterTour(culture, drawing =>
            drawn.UnionWith(drawing.Texts.Select(text => (text.Line, text.Font.Weight))));

        Assert.Equal(UsualSave.Value, save);
        Assert.Contains(drawn, text => text.Line == coins);
        Assert.Contains(drawn, text => text.Line.StartsWith("Last Saved: ", StringComparison.Ordinal));
        Assert.DoesNotContain(drawn, text => text.Line.EnumerateRunes().Any(letter => Lacks(letter, text.Weight)));
        Trials.Report($"{culture}: {save.Count} stored values, {drawn.Count} different lines of text.");
    }

    [Theory]
    [InlineData("0001-01-02T00:00:00Z")]
    [InlineData("2100-01-01T00:00:00Z")]
    public void A_save_date_beyond_the_cultures_calendar_does_not_break_the_account_screen(string date)
    {
        // The default calendar of ar-SA spans only about 1900 to 2077, so both dates lie outside
        // it and formatting them there would throw.
        CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
        using var game = TestGame.Launch((GamePrefKeys.PlayerInfo.LastSaveDate, date));

        game.Click("Account");
        game.ClickAndWait("Sign In");

        game.AssertShows("Last Saved: Unknown");
    }

    /// <summary>The second start plays on what the first one saved, so a value misread would show in the end.</summary>
    private static Dictionary<string, object> SaveAfterTour(string culture, Action<RecordingPainter> onlooker)
    {
        var outer = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        using var installation = new Installation();
        installation.Store([.. Veteran.Save, (GamePrefKeys.Settings.FirstOpen, 0), Saves.ContinueAt(249)]);
        for (var start = 0; start < 2; start++)
            installation.Play(game => SeeEverything(game, new Tour(game, onlooker)), developerMode: true);
        // Puts the thread's culture back, so that what runs next on it is not affected by the
        // tour.
        CultureInfo.CurrentCulture = outer;
        return installation.Stored();
    }

    private static void SeeEverything(TestGame game, Tour tour)
    {
        game.FrameLength = Clock.LongestFrame;
        tour.Arrive();
        game.StartRun();
        tour.Battle();
        game.Click("Developer");
        tour.Look();
        game.Click("Unlock Everything");
        game.GoHome();
        tour.Menus();
        tour.Account();

        // Saved as the next start's tier, endless mode is seen as well.
        TierManager.Required.SetTier(TierManager.Required.MaxTier + 1);
        game.Step();
        Assert.Empty(game.Log.Errors);
    }

    private bool Lacks(Rune letter, FontWeight weight) =>
        letter.Value != '?' && typeface.FaceOf(weight).GlyphOf(letter) == typeface.FaceOf(weight).GlyphOf(new('?'));
}
