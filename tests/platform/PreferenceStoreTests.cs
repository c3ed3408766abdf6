/*
 * Checks that the preference store gathers flushes into one commit per frame, retries a commit
 * that failed, and returns the caller's default when a stored value has another type.
 */
namespace Quorvane.Tests.Platform;

public class PreferenceStoreTests
{
    [Fact]
    public void Flushes_share_one_commit_at_the_end_of_the_frame_and_a_failed_one_is_made_up_for()
    {
        using var game = new TestWorld();
        var store = game.World.Preferences;
        for (var kill = 1; kill <= 2000; kill++)
        {
            store.SetInt("Kills", kill);
            store.Flush();
        }

        Assert.Empty(game.Storage.Values);
        game.Step(3);
        // Two thousand flushes give one commit, and the two further frames, with nothing new to
        // write, add none.
        Assert.Equal((1, 2000), (game.Storage.Commits, game.Storage.Values["Kills"]));

        game.Storage.IsFull = true;
        store.DeleteKey("Kills");
        store.SetString("Name", "Ada");
        store.Flush();
        game.Step();
        game.Storage.IsFull = false;
        // Flush is not called again, so the store itself has to keep both the deletion and the new
        // name pending.
        game.Step();
        Assert.Equal(new Dictionary<string, object> { ["Name"] = "Ada" }, game.Storage.Values);
    }

    [Fact]
    public void A_key_read_as_another_type_gives_the_default()
    {
        using var game = new TestWorld();
        var store = game.World.Preferences;
        store.SetString("Text", "7");
        store.SetInt("Whole", 7);

        Assert.Equal(
            (3, 1.5f, null),
            (store.GetInt("Text", 3), store.GetFloat("Whole", 1.5f), store.GetString("Whole")));
    }
}
