using SkiaSharp;

namespace Cubby.Game.Tests;

/// <summary>The lobby's backgrounds, which are stretched over the whole window behind its room.</summary>
public sealed class LobbyBackgroundTests
{
    // What a wide window shows of the wall beside the room's column, away from the bunting and the floor.
    const int Beside = 64;
    const int WallTop = 400;
    const int WallFoot = 800;

    [Theory]
    [InlineData("images/map/hallImage")]
    [InlineData("images/master/masterHallBg")]
    public void A_wide_window_shows_only_wall_beside_the_room(string background)
    {
        using var game = TestGame.Blank(new() { WindowSize = new(1280, 800) });
        // As the lobby has it in a window wider than the design: the design's height, and more on each side.
        Screen.Shape.MatchHeight = true;
        var picture = new Image { Picture = ResourceManager.LoadSprite(background), Fit = ImageFit.Stretch };
        game.Stage.Root.Add(Canvas.Create("backdrop", Layers.Background).With(new Node().Stretched().With(picture)));
        using var image = game.Step().Picture();
        using var pixels = SKBitmap.FromImage(image);

        var column = (
            Left: (int)(Screen.Width - Screen.DesignWidth) / 2,
            Right: (int)(Screen.Width + Screen.DesignWidth) / 2
        );
        Assert.True(column.Left > Beside);
        var strips = Enumerable.Range(column.Left - Beside, Beside).Concat(Enumerable.Range(column.Right, Beside));
        var gold = strips
            .SelectMany(x => Enumerable.Range(WallTop, WallFoot - WallTop).Select(y => pixels.GetPixel(x, y)))
            .Count(pixel => pixel.Red > 200 && pixel.Green > 140 && pixel.Blue < 110);
        Assert.Equal(0, gold);
    }
}
