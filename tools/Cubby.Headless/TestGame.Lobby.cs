namespace Cubby.Headless;

sealed partial class TestGame
{
    const string PlainLevel = "moves 20\ngoals red 5\ncolours red blue\n| . . . .\n| . . . .\n| . . . .\n| . . . .";

    /// <summary>A player in the lobby, past the home's guides and the shop's offers, once the popup queue has come to rest.</summary>
    /// <param name="arrange">Changes the models further, before the lobby is built.</param>
    public static TestGame InLobby(
        int level = 1,
        int? coins = null,
        int? lives = null,
        TestOptions? options = null,
        Action? arrange = null
    )
    {
        var game = Start(options);
        if (Prefs.GetInt(VkConst.KEY_IS_FIRST_TIME, 1) == 1)
            game.Tap("policy_accept");
        // The link's node appears in the frame in which the models come up.
        game.RunUntil(() => game.Stage.Find<TCP>() is not null);

        var player = UserInfoModel.Instance;
        player.CurrentLevel = level;
        game.StandInForMissingLevel(level).StandInForMissingLevel(level + 1);
        if (coins is { } balance)
            player.Items[VkConst.PROP_ID_STRING.COIN] = balance;
        if (lives is { } count)
            (player.Lives, player.LastRecoveryTime) = (count, GlobalFuncTime.CurrentTimeMillis());
        SkipHomeGuides();
        SkipOffers();
        arrange?.Invoke();
        player.SaveNow();
        return game.WaitForLobby();
    }

    /// <summary>Runs until the lobby is uncovered, and its queue has ended or waits for a window.</summary>
    public TestGame WaitForLobby() =>
        RunUntil(() => HallFacade.Instance.InstanceScene?.HallHomeView is not null && !GameLoadingScene.IsUp)
            .RunUntil(() => HallFacade.Instance.TaskQueue.Count == 0 || ViewFactory.Instance.OpenWindows.Any())
            .RunUntilIdle(limitSeconds: 3);

    /// <summary>Drops the popup queue and whatever it has opened.</summary>
    public TestGame ClearLobby()
    {
        HallFacade.Instance.ClearTodoTask();
        HallFacade.Instance.InstanceScene?.MaskNodeObj.SetActive(false);
        foreach (var window in ViewFactory.Instance.OpenWindows.ToArray())
            window.Abandon();
        // A letter among them may have sent the bars away.
        ViewComponent.SendNotification(VkConst.Event.NOTICE_SHOW_HOUSE_UI, true);
        return Wait(1);
    }

    /// <summary>Plays the player's level for no life, has it count as won, and returns to a lobby that has yet to celebrate.</summary>
    public TestGame WinLevelAndReturn()
    {
        HallFacade.Instance.EnterGame(new(IsEnterGame: true));
        RunUntil(() => GameFacade.InstanceScene is not null && !GameLoadingScene.IsUp);
        var result = new LastGameData(UserInfoModel.Instance.CurrentLevel, GainStar: 3, WinFlag: true) { Star = 3 };
        GameRunningData.Instance.LastGameData = result;
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_GAME_FINISH, result);
        GameFacade.Instance.BackHall();
        return RunUntil(() => HallFacade.Instance.InstanceScene is not null && !GameLoadingScene.IsUp);
    }

    // The lobby loads the player's level, so a test of any level number needs one to be there.
    TestGame StandInForMissingLevel(int level) =>
        Content.Exists($"Skin1/LevelJiaMi/{ResourceManager.LevelFileName(level, isSideLevel: false)}.txt")
            ? this
            : InstallLevel(level, PlainLevel);

    // The daily gift and the first sale, which open by themselves for a player who is online.
    static void SkipOffers()
    {
        LayerConfigModel.Instance.IsLogin = true;
        UserInfoModel.Instance.Game["saleProductId"] = ChargeHelper.HallSaleProductsID[0];
    }

    static void SkipHomeGuides()
    {
        var home = GameHouseModel.Instance;
        HouseFacade.Instance.ClearTodoTask();
        home.Data.IsGuide = false;
        home.IsFinishLetterGuide = home.IsFinishHouseGuide = home.IsFinishEnterLevelGuide = true;
        home.IsFinishPreviewGuide = home.IsFinishSuccessGuide = home.IsFinishRoomListGuide = true;
    }
}
