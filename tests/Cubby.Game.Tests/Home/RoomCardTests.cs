namespace Cubby.Game.Tests;

/// <summary>The picture of a room on its card in the room list.</summary>
public sealed class RoomCardTests
{
    // A wide window is wider than the room, which still fills its card from side to side.
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(720, 1560)]
    [InlineData(1280, 800)]
    public void The_room_fills_the_width_of_its_card_in_any_window(int width, int height)
    {
        using var game = TestGame
            .InLobby(level: 12, options: new() { WindowSize = new(width, height) })
            .CloseWindows()
            .Tap("room_list")
            .Wait(1);
        var picture = game.NodesNamed("homePageRoot").First(node => node.IsActive && node.Children.Count > 0);
        var room = picture.Children.Single();

        Assert.Equal(picture.Width * picture.WorldScale.X, Screen.DesignWidth * room.WorldScale.X, 2);
    }

    // A room whose bundle can't be loaded calls nothing back from its holder; the lobby's view then answers that it
    // failed, so that the lobby shows the guide's room and the loading screen still hears that the room is up.
    [Fact]
    public void A_room_whose_bundle_fails_gives_way_to_the_guides_room_and_the_lobby_still_finishes_loading()
    {
        using var game = TestGame.InLobby(level: 12).CloseWindows();
        game.ExpectError("ResourceManager02.LoadBundle== Error::fj404");
        var (isFinished, loadsFinished) = (false, 0);
        EventManager.Instance.RegisterListener(
            VkConst.Event.NOTICE_FINISH_LOGIN_LOAD_PROGRESS,
            () => loadsFinished++,
            this
        );

        HouseFacade.Instance.HosueRoot!.ChangeRoom("fj404", () => isFinished = true);
        game.RunUntil(() => isFinished);
        Assert.Equal(("fj0", 1), (HouseFacade.Instance.HosueRoot.CurHomePageRoot!.Node.Name, loadsFinished));
        Assert.Contains(game.LogLines, line => line.Contains("Loads failure.Error:"));
    }

    // Each position is a node named by its number under _posTransRoot, and each of its layers one named by its own, at
    // the layout's place, at its picture's own size, in the style the player chose.
    [Fact]
    public void A_card_draws_each_position_at_its_layouts_place_in_its_chosen_style()
    {
        using var game = TestGame
            .InLobby(level: 12, arrange: () => GameHouseModel.Instance.DiamondCount = 9000)
            .CloseWindows();
        const string room = "0";
        game.Furnish(2, style: 3);
        game.Tap("room_list").Wait(1);
        var positions = HouseDataModel.Instance.GetFJConfig("fj0")!;
        var picture = game.NodesNamed("homePageRoot").First(node => node.IsActive && node.Children.Count > 0);
        var root = picture.FindDeep("_posTransRoot")!;

        Assert.Equal(
            positions.Keys.Select(position => $"{position}").Order(),
            root.Children.Select(node => node.Name).Order()
        );
        foreach (var position in positions.Values)
        foreach (var layer in position.Layers.Values)
        {
            var node = root.Find($"{position.Index}")!.Find($"{layer.Layer}")!;
            var shown = node.Require<Image>().Picture!;
            var style = GameHouseModel.Instance.GetSkin(room, position.Index);
            Assert.Equal(RoomPictures.Furniture(room, style, position.Index, layer.Layer) + ".svg", shown.Name);
            Assert.Equal((layer.Pos, shown.Size), (node.Position, node.Size));
        }
        Assert.Equal(3, GameHouseModel.Instance.GetSkin(room, 2));
    }

    // A side room's card shows its countdown and enter button while it runs, its expired mark and the greyed button once
    // it has run out unfinished, and the level it opens at beside the greyed button before it has begun.
    [Theory]
    [InlineData(false, "_timerObj _btn")]
    [InlineData(true, "_expiredObj gray_btn")]
    [InlineData(null, "_roomDesText gray_btn")]
    public void A_side_rooms_card_shows_the_mark_of_its_countdown(bool? hasRunOut, string shown)
    {
        using var game = TestGame.InLobby(
            level: 12,
            arrange: () =>
            {
                var side = LayerConfigModel.Instance.SideHouseGameConfig;
                side["is_open"] = true;
                side["side_room_id_map"] = new Json { ["0"] = "21" };
                side["side_room_config"] = Json.Parse("""{"21":{"show_level":1,"open_level":2,"end_time":2}}""");
                GameHouseModel.Instance.SetSideRoomIdMap(side["side_room_id_map"]);
                if (hasRunOut is null)
                    return;
                GameHouseModel.Instance.SetSideEndTime("21");
                if (hasRunOut is true)
                    GameHouseModel.Instance.Data.SideEndTimeDict!["21"] = 1;
            }
        );
        game.CloseWindows().Tap("room_list").Wait(1).Tap("_sideToggle").Wait(1);
        string[] marks = ["_timerObj", "_completeObj", "_expiredObj", "_roomDesText", "_btn", "gray_btn"];
        Assert.Equal(shown, string.Join(" ", marks.Where(game.Shows)));
    }

    // A piece drawn smaller or larger in its room has a picture of that size, so that it can be drawn at its own size.
    [Fact]
    public void Every_pieces_picture_has_the_size_of_its_place_in_the_room()
    {
        using var game = TestGame.InLobby(level: 3);
        var home = GameHouseModel.Instance;
        string[] rooms =
        [
            .. Enumerable.Range(0, home.GetRoomDataCount()).Select(index => home.GetRealRoomId(index)!),
            "21",
            "22",
        ];
        var wrong =
            from room in rooms
            from position in HouseDataModel.Instance.GetFJConfig(GameHouseModel.FjId(room))!.Values
            from layer in position.Layers.Values
            from style in Enumerable.Range(0, position.StyleCount + 1)
            let picture = ResourceManager02.Instance.LoadAsset<Picture>(
                RoomPictures.Furniture(room, style, position.Index, layer.Layer)
            )
            // The layout keeps whole pixels.
            where picture is null || Vector2.Abs(picture.Size - layer.Size) is not { X: < 1.01f, Y: < 1.01f }
            select $"{room}/{position.Index}/{style}: {picture?.Size} for {layer.Size}";
        Assert.Empty(wrong);
    }

    // The first room's card stands in the middle; the list shows no more of its neighbours than a tall window would.
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(1600, 900)]
    public void The_cards_run_across_the_middle_column_of_a_wide_window(int width, int height)
    {
        using var game = TestGame
            .InLobby(level: 12, options: new() { WindowSize = new(width, height) })
            .CloseWindows()
            .Tap("room_list")
            .Wait(1);
        var list = game.NodesNamed("room_0").Single().GetInParent<HousePageView>()!;
        var viewport = list.Viewport.Rect.Transform(list.Viewport.LocalToScreen);
        var column = Rect.Around(Screen.Size / 2, new(Screen.DesignWidth, Screen.Height));
        var shown = list
            .VisibleRows.Select(row => row.Node.Rect.Transform(row.Node.LocalToScreen).Intersect(viewport))
            .Where(box => !box.IsEmpty)
            .ToList();

        Assert.NotEmpty(shown);
        Assert.All(shown, box => Assert.Equal(box, box.Intersect(column)));
        Assert.Equal(Screen.Width / 2, viewport.Center.X, 1);
    }
}
