namespace Cubby.Game.Tests;

/// <summary>The small windows and flights round a rewarded ad: what they show, and where it lands.</summary>
public sealed class AdWindowTests
{
    const string Blue = "| b b b; | b b b; | b b b";

    // The plane's offer keeps one node for each booster, rocket, bomb and disco in that order, whatever the order of
    // its map; a booster it doesn't give hides its node, and the others share the room.
    [Theory]
    [InlineData("12288:1 4096:2", "x2 - x1", 150)]
    [InlineData("8192:3", "- x3 -", 200)]
    [InlineData("12288:1 8192:1 4096:1", "x1 x1 x1", 100)]
    [InlineData("4096:0 8192:2", "- x2 -", 200)]
    public void The_plane_s_offer_shows_its_boosters_in_fixed_places(string offered, string shown, float side)
    {
        using var game = TestGame.InLevel(SceneTestEx.Endless + Blue);
        var map = offered
            .Split(' ')
            .Select(pair => pair.Split(':'))
            .ToDictionary(pair => int.Parse(pair[0]), pair => int.Parse(pair[1]));
        var window = game.Open<ADPlaneWindow>(map);
        var nodes = Enumerable.Range(0, 3).Select(index => window.Node.FindDeep($"rewardNodes[{index}]")!).ToList();
        var texts = nodes.Select(
            (node, index) => node.ActiveSelf ? node.FindDeep($"itemCounts[{index}]")!.Require<Label>().Text : "-"
        );
        Assert.Equal(shown, string.Join(' ', texts));
        Assert.All(nodes, node => Assert.Equal(new Vector2(side), node.Size));
    }

    static readonly Dictionary<string, Func<TestGame, BaseWindow>> TitledWindows = new()
    {
        ["daily coins"] = game => game.Open<ADRewardCoinWindow>(null, 25),
        ["surprise box"] = game => game.Open<ADSurprisedBoxGameOverWindow>(),
    };

    // Each has a general title and its own, and shows its own.
    [Theory]
    [InlineData("daily coins")]
    [InlineData("surprise box")]
    public void A_reward_window_shows_the_second_of_its_two_titles(string window)
    {
        using var game = TestGame.InLevel(SceneTestEx.Endless + Blue);
        var node = TitledWindows[window](game).Node;
        var titles = new[] { "titleObjs[0]", "titleObjs[1]" }.Select(name => node.FindDeep(name)!.ActiveSelf);
        Assert.Equal([false, true], titles);
    }

    // A rocket's bit holds its direction and a bomb's nothing more, but a disco's holds its colour: a disco won by an
    // ad and put on a blue cube is a blue disco.
    [Fact]
    public void A_disco_won_by_an_ad_lands_in_the_colour_of_the_cube_it_replaces()
    {
        using var game = TestGame.WithModels();
        HallFacade.BeforeData = new() { [Const.ITEM_DISCO] = 1 };
        game.EnterLevel(SceneTestEx.Endless + Blue, 30).PassBanner().Settle().Wait(3).Settle();
        var landed = Assert.Single(GameFacade.InstanceScene!.BallRoot.GetAllInChildren<ComboItem>());
        Assert.Equal(Const.ITEM_DISCO | Const.BALL_BLUE, landed.Bit);
    }
}
