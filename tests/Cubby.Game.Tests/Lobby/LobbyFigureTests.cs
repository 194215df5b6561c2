namespace Cubby.Game.Tests;

/// <summary>The names and figures of the lobby that other parts of the game, and its content, go by.</summary>
public sealed class LobbyFigureTests
{
    // The home's first guide lays its backdrop over the whole page, in the picture of that name.
    [Fact]
    public void The_home_guides_backdrop_is_its_named_picture_over_the_whole_page()
    {
        using var game = TestGame.InLobby(level: 30).CloseWindows();
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_ADD_GUIDE_BG);
        var backdrop = game.NodesNamed("guide_bg").Single();
        var picture = ResourceManager.LoadSprite("Skin1/images/House/ui/guide/guide_bg");
        Assert.NotNull(picture);
        Assert.Same(picture, backdrop.Require<Image>().Picture);
        var box = backdrop.Rect.Transform(backdrop.LocalToScreen);
        Assert.True(box.Width >= Screen.Width - 1 && box.Height >= Screen.Height - 1, $"{box}");
    }
}
