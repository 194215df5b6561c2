namespace Cubby.Boards;

/// <summary>When the moves are spent: gives the server a second to grant a sale, then opens the offer to play on.</summary>
sealed class OutOfMoves(GameLevelScene scene)
{
    const float AnswerSeconds = 1;
    const int PricePerRevive = 100;
    const int HighestPrice = 500;
    const string RuleGroup = "outofmoves";

    SaleAnswer answer;
    bool isWaiting;

    enum SaleAnswer
    {
        None,
        Granted,
        Refused,
        Offline,
    }

    static UserInfoModel Record => UserInfoModel.Instance;
    static NetworkManager Network => NetworkManager.Instance;

    public void OnGameFail()
    {
        scene.IsBusy = true;
        if (RobotHelper.IsInRobotState)
        {
            RobotHelper.OnGameFinish();
            return;
        }
        if (isWaiting)
            return;
        isWaiting = true;
        answer = TCP.IsConnected() ? SaleAnswer.None : SaleAnswer.Offline;
        if (scene.ResurgentCount == 0 && answer == SaleAnswer.None)
            Record.SendServerPart(AskForSale);
        scene.After(AnswerSeconds, Decide);
        ReportToServer();
    }

    static void ReportToServer() =>
        Network.Request(
            "level_level_fail",
            new Json
            {
                ["level"] = Record.CurrentLevel,
                ["lives"] = Record.GetInt("server", "heart"),
                ["star"] = 0,
                ["pass"] = false,
            }
        );

    void AskForSale(Json? syncReply)
    {
        if (!isWaiting)
            return;
        Dictionary<string, string> failure = new() { [Const.RequestFailLayerType[0]] = "1" };
        Network.Request("profile_rule", LayerConfigModel.Instance.GetGroupParam(RuleGroup, failure), OnRule);
    }

    void OnRule(Json reply)
    {
        var sale = reply.Get("rule_result", "outofmoves_sale");
        answer = sale.GetBool() || sale.GetInt() == 1 ? SaleAnswer.Granted : SaleAnswer.Refused;
    }

    void Decide()
    {
        isWaiting = false;
        // A late answer is dropped, and a lost one must not keep the next level's request from being heard.
        Record.ForgetServerPart(AskForSale);
        Network.StopWaiting("profile_rule", OnRule);
        if (scene.IsFinish)
            return;
        scene.IsFinish = true;
        if (MonthActivityHelper.IsInSideLevel)
            BIClientLog.SIDELEVEL_FAIL_WINDOW_SHOW();
        var isSale = OpenOffer();
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_GAME_NOMOVE);

        var cost = Math.Min(PricePerRevive * (scene.ResurgentCount + 1), HighestPrice);
        BIClientLog.LEVEL_OUT_OF_MOVES_WINDOW_SHOW(
            scene.Goals.GetRemainGoal(),
            Record.GetInt("game", "crownData", "level"),
            cost,
            "Game",
            isSale
        );
        scene.Report.Failed();
        LayerConfigModel.Instance.RequestTagAll("outofmove");
        scene.Report.Difficulty(isWin: false);
    }

    /// <summary>True when it is the sale that opened.</summary>
    bool OpenOffer()
    {
        GameLastFiveADMoves.Withdraw();
        var isFirstFail = scene.ResurgentCount == 0;
        var isSale = isFirstFail && answer == SaleAnswer.Granted && LayerConfigModel.Instance.ShopType;
        if (isSale)
            ViewFactory.Instance.PopupWindow<GameSaleMovesWindow>();
        else
            ViewFactory.Instance.PopupWindow<GameNoMovesWindow>(scene.ResurgentCount);

        var result = answer switch
        {
            SaleAnswer.Granted => isSale ? "success_sale" : "no_shop",
            SaleAnswer.Refused => "success_default",
            SaleAnswer.Offline => "No_network",
            _ => "fail",
        };
        if (isFirstFail)
            BIClientLog.LEVEL_OUTOFMOVES_SALE_REQUEST(result, RuleGroup);
        return isSale;
    }
}
