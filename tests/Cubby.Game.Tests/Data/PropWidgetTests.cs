using Id = Cubby.Frame.VkConst.PROP_ID;

namespace Cubby.Game.Tests;

public class PropWidgetTests
{
    [Theory]
    [InlineData(Id.COIN, 250, "+250")]
    [InlineData(Id.COIN, 0, "")]
    [InlineData(Id.HEART_TIME, 5400, "1h30m")]
    [InlineData(Id.ANVIL_FREE, 2, "2 01h30m")]
    [InlineData(Id.PROP_PHOTO_FRAME, 1, "")]
    public void A_prop_shows_its_count_or_its_time(int prop, int count, string texts)
    {
        using var game = TestGame.OnWallpaper().LoadModels();
        var holder = game.Stage.Root.Add(Kit.Area(480, 240));
        var widget = PropHelper.AddPropToBlockNode(holder, prop, count, seconds: 5400);
        Assert.Equal(texts, string.Join(' ', game.Texts()));
        Assert.Equal(new(2), widget.Node.Scale);
    }

    [Fact]
    public void Reward_lists_interleave_and_rotate()
    {
        List<int> a = [1, 2, 3];
        Assert.Equal([1, 9, 2, 3], GlobalFunc.GetCrossPropList(a, [9]));
        Assert.Equal([2, 3], a);
        Assert.Equal([3, 4, 1, 2], GlobalFunc.GetRandomListInOrder([1, 2, 3, 4], 2));
    }
}
