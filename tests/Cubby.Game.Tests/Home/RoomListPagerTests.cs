namespace Cubby.Game.Tests;

public sealed class RoomListPagerTests
{
    [Theory]
    [InlineData(0.6f, 1)]
    [InlineData(0.4f, 0)]
    [InlineData(0.5f, 0)]
    [InlineData(1.2f, 1)]
    public void The_pager_glides_the_nearest_card_a_little_past_the_middle(float cards, int nearest)
    {
        using var game = TestGame.InLobby(level: 12).CloseWindows().Tap("room_list").Wait(1);
        var pager = game.Stage.Root.GetAllInChildren<HousePageView>().First(view => view.Node.IsActive);
        pager.JumpTo(cards * pager.RowSize);
        var scale = pager.Node.WorldScale.X;
        var distance = pager.FindNearItemPosX();
        Assert.Equal(nearest, pager.CurPageIndex);
        var toMiddle = (nearest - cards) * pager.RowSize * scale;
        Assert.Equal(toMiddle + (toMiddle > 0 ? 0.05f : -0.05f), distance, 4);

        pager.DoContentAni(distance);
        game.Wait(0.6);
        // The first card can be carried no further than the list's start.
        Assert.Equal(MathF.Max(0, cards * pager.RowSize + distance / scale), pager.Offset, 1);
    }
}
