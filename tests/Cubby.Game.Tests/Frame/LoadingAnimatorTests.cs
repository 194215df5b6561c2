/*
 * Puts the loading screen up in a blank game with its models loaded, and checks which of two
 * character animators shows, which clip it plays and which pictures are used. What Show puts up
 * follows from model state, so the tests set the room or the cube style before calling it.
 * Callbacks and events are counted rather than flagged, so a second report would fail a test too.
 */
namespace Cubby.Game.Tests;

public sealed class LoadingAnimatorTests : IDisposable
{
    readonly TestGame game = TestGame.Blank().LoadModels();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Has to stay an ID without a loading picture of its own, because the second character is
    /// expected only when the room has none.
    /// </summary>
    const int NoSuchRoom = 99;

    static GameLoadingScene Loading => GameLoadingScene.Instance;

    ClipPlayer Animator(string name) => Loading.Node.FindDeep(name)!.Require<ClipPlayer>();

    /// <summary>
    /// The room number goes straight into the picture's name, so room 7 expects fj7_loading. Only
    /// the first character's node may be active here.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void With_the_room_s_picture_the_curtains_open_round_it_and_close_with_their_own_clip(int room)
    {
        GameHouseModel.Instance.RoomID = room;
        Loading.Show(null, new());
        Assert.Equal(
            (true, false, "Loading_animation_character_open", $"Skin1/images/map/fj{room}_loading"),
            (
                Animator("loadingAni1").Node.ActiveSelf,
                Animator("loadingAni2").Node.ActiveSelf,
                Animator("loadingAni1").Current,
                Loading.Node.FindDeep("loadingImg")!.Require<Image>().Picture?.Name
            )
        );
        // A second passes so that the closing clip is asked of a screen that has had time to open.
        game.Wait(1);
        Loading.Close();
        Assert.Equal("Loading_animation_character_close", Animator("loadingAni1").Current);
    }

    [Fact]
    public void Without_a_room_picture_the_second_character_opens_and_closes_and_reports_through_its_clips()
    {
        GameHouseModel.Instance.RoomID = NoSuchRoom;
        var covered = 0;
        Loading.Show(() => covered++, new());
        Assert.Equal(
            (false, true, "Loading_animation_character_02_open"),
            (
                Animator("loadingAni1").Node.ActiveSelf,
                Animator("loadingAni2").Node.ActiveSelf,
                Animator("loadingAni2").Current
            )
        );
        game.Wait(1);
        // Covering is reported once, by the end of the opening second; the screen is down within
        // another second after Close.
        Assert.Equal(1, covered);
        Loading.Close();
        Assert.Equal("Loading_animation_character_02_close", Animator("loadingAni2").Current);
        game.Wait(1);
        Assert.False(GameLoadingScene.IsUp);
    }

    [Fact]
    public void A_login_covers_at_once_with_both_characters_hidden_and_closes_without_their_clips()
    {
        var finished = 0;
        EventManager.Instance.RegisterListener(VkConst.Event.NOTICE_LOADING_FINISH, () => finished++, this);
        var covered = 0;
        // No time is advanced in this test: the count is already 1 when Show returns, and Close
        // both takes the screen down and raises the finish event before it returns.
        Loading.Show(() => covered++, new(false, LoadingType.Login));
        Assert.Equal(
            (1, false, false),
            (covered, Animator("loadingAni1").Node.ActiveSelf, Animator("loadingAni2").Node.ActiveSelf)
        );
        Loading.Close();
        Assert.Equal((false, 1), (GameLoadingScene.IsUp, finished));
    }

    [Theory]
    [InlineData("", "items/cube:red::", "app/loading_bg")]
    [InlineData("A", "items/cube:red::A", "app/loading_bg:teal")]
    [InlineData("B", "items/cube:red::B", "app/loading_bg:purple")]
    public void The_cubes_and_the_wall_follow_the_segment_s_cube_style(string style, string cube, string wall)
    {
        // The style has to be in the config before SetStyleByLayer reads it, and both come before
        // Show. Style A then gives the cube the suffix A and the wall the teal variant.
        LayerConfigModel.Instance.Data["StyleConfig"] = new Json { ["cube"] = style };
        LayerConfigModel.Instance.SetStyleByLayer();
        Loading.Show(null, new());
        game.Step();
        Assert.Equal(
            (cube, wall),
            (
                Loading.Node.FindDeep("cube1")!.Require<Image>().Picture?.Name,
                Loading.Node.FindDeep("bgImg")!.Require<Image>().Picture?.Name
            )
        );
    }
}
