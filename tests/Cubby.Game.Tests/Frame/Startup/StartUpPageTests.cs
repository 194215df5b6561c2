/*
 * Starts the game at chosen window sizes and checks where the start-up page and the title's
 * playroom put their parts. The page tests accept the policy first, because that is what leads to
 * the page. Layout is compared in screen coordinates by transforming a node's rectangle with
 * LocalToScreen.
 */
namespace Cubby.Game.Tests;

/// <summary>The start-up page's bar and tip, which stand at the design's places and rise only on a shorter screen.</summary>
public sealed class StartUpPageTests
{
    /// <summary>
    /// The two shorter shapes, with heights 1.11 and 1.5 times the width, raise bar and tip by 45,
    /// from -430 to -385 and from -525 to -480. The gap between them stays 95 in all four cases.
    /// </summary>
    [Theory]
    [InlineData(900, 1000, "German", -385, -480)]
    [InlineData(720, 1080, "English", -385, -480)]
    [InlineData(720, 1280, "German", -430, -525)]
    [InlineData(720, 1560, "German", -430, -525)]
    public void The_tip_stays_whole_on_the_screen(int width, int height, string language, float barY, float tipY)
    {
        using var game = TestGame.Start(new() { WindowSize = new(width, height), Language = language });
        game.Tap("policy_accept").Step(3);
        Assert.True(DtGenWindow.IsOpen);
        var page = game.Stage.Root.FindDeep("dtgen")!;
        var bar = page.GetAllInChildren<ProgressBar>().Single().Node;
        var tip = page.GetAllInChildren<Label>().Single(label => label.Text.StartsWith(Word.GetWord("dtgen_tip_1")));
        var box = tip.Node.Rect.Transform(tip.Node.LocalToScreen);

        // A box equals its intersection with the screen only when it lies wholly inside it; the
        // clipping check then covers text cut off within the label's own box.
        Assert.Equal(box, box.Intersect(Screen.Rect));
        Assert.False(tip.IsClipped);
        Assert.Equal((barY, tipY), (bar.Y, tip.Node.Y));
    }

    [Fact]
    public void The_start_up_page_names_its_bar_its_percentage_and_its_tip()
    {
        using var game = TestGame.Start();
        game.Tap("policy_accept").Step(3);
        var page = game.Stage.Root.FindDeep("dtgen")!;

        Assert.NotNull(page.FindDeep("_slider")?.Get<ProgressBar>());
        // The percentage always carries two decimals, as in 5.00%, whatever progress has been
        // reached by this step.
        Assert.Matches(@"^\d+\.\d\d%$", page.FindDeep("_progressText")?.Get<Label>()?.Text);
        Assert.Equal(Word.GetWord("dtgen_tip_1"), page.FindDeep("_describeText")?.Get<Label>()?.Text);
    }

    // The wallpaper round the room is its wall; below the skirting, the floor runs on to the window's sides and foot.
    [Theory]
    [InlineData(720, 1560)]
    [InlineData(1280, 800)]
    public void The_playroom_s_floor_reaches_the_foot_and_the_sides_of_any_window(int width, int height)
    {
        using var game = TestGame.Start(new() { WindowSize = new(width, height) });
        var floor = game.Wait(0.5).NodesNamed("title").Single().Find("floor")!;
        var box = floor.Rect.Transform(floor.LocalToScreen);
        var room = game.NodesNamed("app/playroom").Single();
        var roomBox = room.Rect.Transform(room.LocalToScreen);

        // Y grows upwards, so a minimum of 0 is the window's foot. Rounding absorbs fractions left
        // by scaling.
        Assert.Equal((0, 0, Screen.Width), (MathF.Round(box.Min.X), MathF.Round(box.Min.Y), MathF.Round(box.Max.X)));
        // The floor's top edge has to lie between the room's foot and its middle, so it meets the
        // room without covering the wall above.
        Assert.InRange(box.Max.Y, roomBox.Min.Y, roomBox.Center.Y);
    }
}
