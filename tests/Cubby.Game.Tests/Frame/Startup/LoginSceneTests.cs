/*
 * Runs the login scene against a fake store of expansion files and checks when it stops with an
 * error, waits for the main file or goes on to the policy prompt. Start adds the scene, hands it
 * the store and steps the game; the tests then change the fake's properties to play the part of
 * the device.
 */
namespace Cubby.Game.Tests;

public sealed class LoginSceneTests : IDisposable
{
    readonly TestGame game = TestGame.Blank();

    public void Dispose() => game.Dispose();

    LoginScene Start(IExpansionFiles? files)
    {
        game.Stage.Root.Add(Kit.View<LoginScene>(out var login));
        // The store is handed over after the scene joins the stage but before the first step, so
        // the scene's start can already use it.
        login.ObbDownloader = files;
        game.Step(2);
        return login;
    }

    bool ShowsPolicy => game.Controls().Any(control => control.Name == "policy_accept");

    /// <summary>
    /// The first case passes no store at all, the second a store whose storage location is empty;
    /// each has its own error text.
    /// </summary>
    [Theory]
    [InlineData(false, "no store for the packed content")]
    [InlineData(true, "no storage for the packed content")]
    public void Without_its_store_of_packed_content_the_start_says_why_it_stops_and_looks_again_when_asked(
        bool hasStore,
        string error
    )
    {
        game.ExpectError(error);
        var files = new Files { StorageLocation = "" };
        var scene = Start(hasStore ? files : null);
        Assert.Single(game.LogLines, line => line.Contains(error, StringComparison.Ordinal));
        Assert.Equal(["retry"], game.Wait(2).RunUntilIdle().Controls().Select(control => control.Name));

        // Once the device has it again, the start goes on.
        files.StorageLocation = "obb";
        game.Tap("retry").Step(2);
        // Still a single line after the retry: the second look must not log the error again.
        Assert.Single(game.LogLines, line => line.Contains(error, StringComparison.Ordinal));
        Assert.DoesNotContain("retry", game.Controls().Select(control => control.Name));
        // Only the case with a store ends up waiting for the file; without one the retry button
        // goes away and nothing is awaited.
        Assert.Equal(hasStore, scene.IsWaitingObb);
    }

    [Fact]
    public void The_first_scene_asks_the_host_for_sixty_pictures_a_second_and_a_screen_that_never_sleeps()
    {
        Assert.Equal((0, false), (game.Stage.TargetFrameRate, game.Stage.NeverSleep));
        Start(new Files());
        Assert.Equal((60, true), (game.Stage.TargetFrameRate, game.Stage.NeverSleep));
    }

    [Fact]
    public void A_missing_file_is_fetched_and_waited_for_again_after_each_return_from_the_background()
    {
        var files = new Files();
        var scene = Start(files);
        // Starting without a main file fetches once and holds back the policy prompt. The return
        // from the background makes it two fetches, and the file's arrival ends the wait without a
        // third.
        Assert.Equal((1, true, false), (files.Fetches, scene.IsWaitingObb, ShowsPolicy));
        game.Minimise(TimeSpan.FromMinutes(1));
        Assert.Equal((2, true), (files.Fetches, scene.IsWaitingObb));

        files.MainFile = "main.obb";
        game.Wait(1);
        Assert.Equal((2, false, true), (files.Fetches, scene.IsWaitingObb, ShowsPolicy));
    }

    sealed class Files : IExpansionFiles
    {
        public int Fetches { get; private set; }
        public string StorageLocation { get; set; } = "obb";
        public string MainFile { get; set; } = "";

        /// <summary>
        /// Only counts the call; the file "arrives" when a test sets MainFile, which keeps fetching
        /// and arrival apart.
        /// </summary>
        public void FetchMainFile() => Fetches++;
    }
}
