namespace Cubby.Game.Tests;

/// <summary>Where the room's preview buttons stand, from their corners, as the preview and the camera come and go.</summary>
public sealed class PreviewControlsTests
{
    static readonly Dictionary<string, Func<TestGame, TestGame>> Steps = new()
    {
        ["preview"] = game => game.Tap("preview").Wait(1),
        ["camera"] = game => game.Tap("preview").Wait(1).Tap("camera").Wait(1),
        ["camera closed"] = game =>
        {
            game.Tap("preview").Wait(1).Tap("camera").Wait(1);
            EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_EXIT_CAMERA);
            return game.Wait(1);
        },
        ["preview left"] = game => game.Tap("preview").Wait(1).Tap("exit_preview").Wait(1),
    };

    [Theory]
    [InlineData("preview", 100, -40, -126, -34, -340, 85)]
    [InlineData("camera", -70, 40, -67, 85, -340, 85)]
    [InlineData("camera closed", 100, -40, -126, -34, -340, 85)]
    [InlineData("preview left", -100, -40, 134, -34, 0, -150)]
    public void Each_group_slides_to_its_place(
        string step,
        float returnX,
        float returnY,
        float functionsX,
        float functionsY,
        float previewX,
        float previewY
    )
    {
        using var game = Steps[step](TestGame.InLobby(level: 12));
        Vector2 At(string name) => game.NodesNamed(name).Single().Position;
        Assert.Equal(new Vector2(returnX, returnY), At("exit_preview"));
        Assert.Equal(new Vector2(functionsX, functionsY), game.NodesNamed("camera").Single().Parent!.Position);
        Assert.Equal(new Vector2(previewX, previewY), At("preview"));
    }

    // In the camera the room's guide camera stands in front of the lobby, so that a tap anywhere ends it; after it, the
    // room's tap catcher goes back behind the lobby with it.
    [Theory]
    [InlineData("camera", GuideCamera.OverLobby, "render_top_group", true)]
    [InlineData("camera left", GuideCamera.WithRoom, "Fish_Particle", false)]
    public void The_guide_camera_stands_in_front_of_the_lobby_only_in_the_camera(
        string step,
        int depth,
        string layer,
        bool catches
    )
    {
        using var game = TestGame.InLobby(level: 12).CloseWindows().Tap("preview").Wait(1).Tap("camera").Wait(1);
        if (step == "camera left")
            game.Tap("blank_btn").Wait(1);
        var catcher = game.Stage.Root.FindDeep("blank_btn")!;
        Assert.Equal(
            (depth, layer, catches),
            (HouseFacade.Instance.HosueRoot!.GuideCamera.Depth, catcher.Layer?.Name, catcher.IsActive)
        );
    }

    // The camera shows the change markers outside the preview too; a choice opened from one is still the preview's, and
    // leaves the room's progress button where it stands.
    [Fact]
    public void A_change_marker_opens_its_choice_as_the_previews_even_after_the_camera_outside_it()
    {
        using var game = TestGame
            .InLobby(level: 3, arrange: () => GameHouseModel.Instance.DiamondCount = 9000)
            .Wait(2)
            .Furnish(0)
            .Wait(2);
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_ENTER_CAMERA);
        game.Wait(1).Tap("blank_btn").Wait(1);
        var moves = new List<bool>();
        EventManager.Instance.RegisterListener<bool>(VkConst.Event.NOTICE_MOVE_HOUSE_PREVIEW, moves.Add, moves);
        var change = game
            .Stage.Root.SelfAndDescendants()
            .First(node => node.Name.StartsWith("change_", StringComparison.Ordinal) && node.IsActive);

        game.Tap(change.Name).WaitFor<HouseChooseWindow>().Wait(0.5);

        Assert.DoesNotContain(true, moves);
        EventManager.Instance.RemoveListener(moves);
    }

    // A drag that the diamonds can't pay for takes the play button's arrow away at once; the tip's own arrow comes
    // half a second later and stays, while its bubble shows for a while and goes.
    [Fact]
    public void A_failed_drag_puts_the_tips_arrow_in_place_of_the_play_buttons()
    {
        using var game = TestGame.InLobby(level: 12).CloseWindows();
        bool Shows(string name) => game.Shows(name);
        game.Stage.Root.FindDeep("_startBtnArrow")!.SetActive(true);
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_DRAG_FAIL);
        game.Step();
        Assert.Equal((false, false), (Shows("_startBtnArrow"), Shows("_levelTipArrowObj")));
        game.Wait(1);
        Assert.Equal((true, true), (Shows("_levelTipArrowObj"), Shows("_levelTipObj")));
        game.Wait(6);
        Assert.Equal(
            (true, false, false),
            (Shows("_levelTipArrowObj"), Shows("_levelTipObj"), Shows("_startBtnArrow"))
        );
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_SHOW_HALL_LEVEL_ARROW);
        Assert.False(game.Wait(3).Shows("_startBtnArrow"));
    }
}
