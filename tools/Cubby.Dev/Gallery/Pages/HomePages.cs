/*
 * Photographs the house for the gallery, each scenario in a TestGame of its own that is disposed
 * at its end. One page loads the rooms one by one and redraws them style by style, with no play at
 * all. The other plays: a first start, then a side room, then a lobby whose windows and letters
 * are pictured in turn. Within a game each picture builds on the state that the steps before it
 * left, so the order of the calls matters.
 */
namespace Cubby.Dev;

/// <summary>Every room, bare and in each of its styles.</summary>
sealed class RoomsPage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        // A run in any but the first language returns here, before a game is started, so the rooms
        // are drawn once and not once per language.
        if (gallery.Options.Language != LanguageManager.Languages[0])
            return;
        using var game = TestGame.OnWallpaper(gallery.Options).LoadModels();
        foreach (var room in GameHouseModel.Instance.Data.RoomData.Keys)
        {
            var holder = new BundlePreload();
            // The load is only started here. Running the game until it is idle lets it finish
            // before the room's layout is asked for.
            TaskRunner.Instance.Run(holder.LoadBundle([GameHouseModel.FjId(room)], () => { }));
            game.RunUntilIdle();
            var drawing = RoomDrawing.Of(room) ?? throw new InvalidDataException($"The room {room} has no layout.");
            ViewFactory.Instance.UICanvas?.Add(drawing.Node);
            // Style 0 is the bare room and the bound is included, so 3 styles give four pictures,
            // ending in -0 to -3. The first position's count serves for the whole room.
            for (var style = 0; style <= drawing.Positions[0].StyleCount; style++)
            {
                foreach (var position in drawing.Positions)
                    drawing.ResfreshOnePoint(position.Index, style);
                gallery.Shot(game, $"{room}-{style}");
            }
            // The room leaves the canvas before its bundle is unloaded, and both go before the
            // next room is loaded, so no picture shows two rooms.
            drawing.Node.Destroy();
            holder.UnloadBundle();
        }
    }
}

/// <summary>A new player's way through the first room, and the home's other windows.</summary>
sealed class HomePage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        DrawGuide(gallery);
        DrawSideRoom(gallery);
        using var game = TestGame.InLobby(level: 12, options: gallery.Options);
        gallery.Shot(game.Tap("preview").Wait(1), "preview");
        gallery.Shot(game.Tap("exit_preview").Wait(2), "preview-left");
        // The notice announces the room's end without the room being furnished. The wait then
        // catches the show under way, and HearOut takes it on to the finish window.
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_HOUSE_FINISH_CUR_ROOM, 2);
        gallery.Shot(game.Wait(4.3), "show");
        gallery.Shot(game.HearOut().Wait(1), "finish");
        gallery.Shot(game.Tap("home_rate").Tap("_likeToogle").Wait(1), "comment");
        ViewFactory.Instance.GetWindow<HouseCommentWindow>()?.Abandon();
        ViewFactory.Instance.GetWindow<HouseFinishWindow>()?.Abandon();
        gallery.Shot(game.ClearLobby().Wait(1), "finished");
        gallery.Window<TaskListWindow>(game, "list");
        gallery.Window<HouseSideFail>(game, "side-fail", "21");
        DrawLetters(gallery, game);
    }

    // Each later room's letter, which shows the room as it stands before decorating.
    static void DrawLetters(Gallery gallery, TestGame game)
    {
        // Index 0 is left out, and the loop ends at the first index for which GetRealRoomId gives
        // null, so a new room needs no change here.
        for (var index = 1; GameHouseModel.Instance.GetRealRoomId(index) is { } room; index++)
        {
            var letter = game.Open<HouseLetterWindow>(index);
            gallery.Shot(game.Wait(1.5).HearOut().Wait(1.5), $"letter-{room}");
            letter.Abandon();
            game.Step();
        }
    }

    /// <summary>
    /// Plays a new player's start by tapping what the player would tap. Each picture needs the
    /// state that the line before it reached, so a step can't be dropped or moved alone.
    /// </summary>
    static void DrawGuide(Gallery gallery)
    {
        using var game = TestGame.Start(gallery.Options).Tap("policy_accept");
        gallery.Shot(game.WaitFor<HouseTalkWindow>().Wait(1), "opening");
        gallery.Shot(game.HearOut().WaitFor<HouseTalkWindow>().Wait(1), "envelope");
        gallery.Shot(game.HearOut().Wait(1), "letter");
        gallery.Shot(game.Tap("home_accept").Wait(3), "tap");
        gallery.Shot(game.Tap("build_0").RunUntil(() => game.CanTap("Body")).Wait(1), "drag");
        // Single throws unless exactly one node has the name, so a missing or doubled piece stops
        // the run instead of giving a wrong drag.
        var (icon, place) = (game.NodesNamed("Body").Single(), game.NodesNamed("drop_place").Single());
        gallery.Shot(game.Drag(icon.ScreenPosition, place.ScreenPosition).Wait(1), "choose");
        gallery.Shot(game.Tap("_afrrimTrans").HearOut().Wait(2), "play");
    }

    // The cabin, as the server offers it at level 45, with two pieces bought.
    static void DrawSideRoom(Gallery gallery)
    {
        using var game = TestGame.InLobby(level: 45, options: gallery.Options with { Online = true });
        game.Restart().WaitForLobby();
        gallery.Shot(game.Wait(1), "side-letter");
        game.HearOut().Tap("home_accept").RunUntil(() => game.Shows("fj21")).Wait(1);
        // The balance is set directly, before the two pieces are bought, so no level has to be won
        // for it.
        GameHouseModel.Instance.SideCoin = 200;
        game.Furnish(0, style: 2).Furnish(1, style: 3).Wait(2);
        // The team's invitation, which waited out the guide, comes back with the lobby's buttons.
        if (game.CanTap("Team_invite_later"))
            game.Tap("Team_invite_later").Wait(1);
        gallery.Shot(game, "side-room");
        gallery.Window<TaskListWindow>(game, "side-list");
    }
}
