namespace Cubby.Screens;

/// <summary>The level's top bar: the mascot over the level's name, the goals, the moves and the stars.</summary>
sealed partial class GameInfoView : ViewComponent
{
    const float FireworksRoom = 46;
    const float GoalScale = 0.6f;
    const int LastMoves = 5;
    const float CoinBumpSeconds = 0.1f;

    Tween? pulse;

    public void Init()
    {
        var hasFireworks = ResourceManager.Level.GetLevelIndex() >= LayerConfigModel.Instance.NewItemFirewaorksLevel;
        info.Y = hasFireworks ? 0 : -FireworksRoom;
        HouseCoinTrans.SetActive(GameHouseModel.Instance.IsNeedSideCoin());
        ShowHouseCoins();
        Listen<Const.TipGuideType>(Const.Event.NOTICE_TIP_GUIDE_WINDOW_OPEN, OnGoalCanvasChange);
        Listen(Const.Event.NOTICE_TIP_GUIDE_WINDOW_CLOSE, () => Goal.Layer = null);
        Listen(Const.Event.NOTICE_GAME_HOUSE_COIN_COLLECT_FINISH, HouseCoinCollectFinish);
    }

    /// <summary>
    /// Captions the name plate with the shown level: the stage in a master match, else the player's level. The bar has
    /// no second level label, so the caption is the only one.
    /// </summary>
    public void ShowLevel() =>
        currentLabel.Text = Word.Format("GS_left_title", MasterMatchModel.Instance.GetShowLevel());

    public void ShowGoals(IReadOnlyList<LevelGoal> goals) => GoalItem.Fill(GoalRoot, goals, GoalScale);

    public void ShowMoves(int moves) => MoveText.Text = $"{moves}";

    /// <summary>Makes the counter red and sets it beating while few moves are left, and calms it when there are more.</summary>
    public void WarnOfLastMoves(int moves)
    {
        if (moves is > 0 and <= LastMoves && pulse is not { IsActive: true })
            GameSetting.PlayEffect("UI_last_5_moves");
        pulse?.Kill();
        var counter = MoveText.Node.Scaled(1);
        MoveText.TextColour = moves > LastMoves ? Styles.Ink : Palette.Get("red").Main;
        if (moves <= LastMoves)
            pulse = Tween
                .Sequence(counter)
                .Append(counter.ScaleTo(1.4f, 0.3f))
                .Append(counter.ScaleTo(1, 0.3f))
                .AppendInterval(0.6f)
                .SetLoops(Tween.Forever);
    }

    /// <summary>
    /// Arms a prop by its index, unless the player has none of it; the fireworks bar's charge (noNum) needs none.
    /// </summary>
    public void OnClickQuanTouBtn(int data, bool noNum = false)
    {
        if (GameFacade.InstanceScene is not { } scene)
            return;
        var propId = data + VkConst.PROP_ID.HAMMER;
        var isLacking = scene.InfiniteIndex != propId && !noNum && PropHelper.GetPropCount(propId) < 1;
        if (!isLacking)
            scene.PropView.Arm(data);
    }

    void OnGoalCanvasChange(Const.TipGuideType hint) =>
        Goal.Layer = hint == Const.TipGuideType.TipGoal ? Layers.Lifted : null;

    void HouseCoinCollectFinish()
    {
        var counter = HouseCoinTrans;
        counter.KillTweens();
        Tween
            .Sequence(counter)
            .Append(counter.ScaleTo(0.8f, CoinBumpSeconds))
            .Append(counter.ScaleTo(1.2f, CoinBumpSeconds))
            .Append(counter.ScaleTo(1, CoinBumpSeconds).SetEase(Ease.OutBack));
        ShowHouseCoins();
    }

    void ShowHouseCoins() => houseCoinText.Text = $"{GameHouseModel.Instance.AddSideCoinCount}";
}
