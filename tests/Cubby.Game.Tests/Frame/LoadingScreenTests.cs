/*
 * Checks how the loading screen treats requests that overlap: while it opens, covers, closes or is
 * hidden. Show passes a callback that adds its name to a shared list, and the constructor's
 * listener adds "finish" to the same list, so one comparison proves which requests ran, in what
 * order, and whether the end was announced.
 */
namespace Cubby.Game.Tests;

public sealed class LoadingScreenTests : IDisposable
{
    readonly TestGame game = TestGame.Blank().LoadModels();
    readonly List<string> calls = [];

    public LoadingScreenTests() =>
        EventManager.Instance.RegisterListener(VkConst.Event.NOTICE_LOADING_FINISH, () => calls.Add("finish"), this);

    static GameLoadingScene Loading => GameLoadingScene.Instance;

    public void Dispose() => game.Dispose();

    void Show(string name, bool entersLevel = false, LoadingType type = LoadingType.DefaultType) =>
        Loading.Show(() => calls.Add(name), new(entersLevel, type));

    /// <summary>
    /// "second" replaces "first" before the screen covers, so "first" never runs; "third" comes
    /// once it covers and is dropped. The last wait would expose a late callback.
    /// </summary>
    [Fact]
    public void While_it_opens_the_later_request_wins_and_while_it_covers_one_of_the_same_kind_is_dropped()
    {
        Show("first");
        Show("second");
        game.Wait(1);
        Show("third");
        Loading.Close();
        game.Wait(3);
        Assert.Equal(["second", "finish"], calls);
    }

    /// <summary>
    /// The level request takes over the cover, so the Close right after it leaves the screen up and
    /// no "finish" is listed.
    /// </summary>
    [Fact]
    public void A_request_for_the_other_kind_of_scene_runs_without_uncovering()
    {
        Show("lobby", type: LoadingType.Login);
        Show("level", entersLevel: true);
        Loading.Close();
        Assert.Equal(["lobby", "level"], calls);
        Assert.True(GameLoadingScene.IsUp);
    }

    [Fact]
    public void A_request_while_it_closes_opens_it_again_even_across_a_scene_switch()
    {
        Show("house", type: LoadingType.House);
        game.Wait(1);
        Loading.Close();
        Show("later");
        // The scene is switched only once the screen is down, with "later" still expected to run
        // exactly once.
        game.RunUntil(() => !GameLoadingScene.IsUp);
        ViewFactory.Instance.RunToEmptyScene();
        game.Wait(2);
        Assert.Equal(["house", "later"], calls);
    }

    [Fact]
    public void Closing_it_while_it_is_hidden_does_nothing()
    {
        Loading.Close();
        game.Wait(1);
        Assert.False(GameLoadingScene.IsUp);
        Assert.Empty(calls);
    }
}
