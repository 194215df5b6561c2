namespace Cubby.Screens;

/// <summary>The level's top bar: the mascot over the level's name, the goals, the moves and the stars.</summary>
sealed partial class GameInfoView : ViewComponent
{
    const float FireworksRoom = 46;
    const float GoalScale = 0.6f;
    const float CoinBumpSeconds = 0.1f;

    Tween? pulse;

    public void Init()
    {
        var hasFireworks = ResourceManager.Level.GetLevelIndex() >= LayerConfigModel.Instance.NewItemFirewaorksLevel;
        info.Y = hasFireworks ? 0 : -FireworksRoom;
        HouseCoinTrans.SetActive(GameHouseModel.Instance.IsNeedSideCoin());
        ShowHouseCoins();
        Listen<int>(Const.Event.NOTICE_TIP_GUIDE_WINDOW_OPEN, OnGoalCanvasChange);
        Listen(Const.Event.NOTICE_TIP_GUIDE_WINDOW_CLOSE, () => Goal.Layer = null);
        Listen(Const.Event.NOTICE_GAME_HOUSE_COIN_COLLECT_FINISH, HouseCoinCollectFinish);
    }

    /// <summary>
    /// Captions the name plate with the shown level: the stage in a master match, else the player's level. The bar has
    /// no second level label, so the caption is the only one.
    /// </summary>
    public void ShowLevel() => MasterMatchHelper.ChangeLevelText(levelLabel);

    public void ShowGoals(IReadOnlyList<LevelGoal> goals) => GoalItem.Fill(GoalRoot, goals, GoalScale);

    /// <summary>
    /// Shows the last-moves counter in place of the normal one and sets it beating anew at each move, growing on from
    /// whatever size the beat that it stops had left it at.
    /// </summary>
    public void BeatLastMoves(int moves)
    {
        var counter = LastFiveNum.Node;
        if (moves > 0 && !counter.ActiveSelf)
            GameSetting.PlayEffect("UI_last_5_moves");
        pulse?.Kill();
        counter.SetActive(true);
        MoveText.Node.SetActive(false);
        pulse = Tween
            .Sequence(counter)
            .Append(counter.ScaleTo(1.4f, 0.3f))
            .Append(counter.ScaleTo(1, 0.3f))
            .AppendInterval(0.6f)
            .SetLoops(Tween.Forever);
    }

    /// <summary>Brings the normal counter back in place of the last-moves one.</summary>
    public void ShowNormalMoves()
    {
        LastFiveNum.Node.SetActive(false);
        MoveText.Node.SetActive(true);
    }

    public bool IsNormalMovesShown => MoveText.Node.ActiveSelf;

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

    // The body is the kind of the hint, as its number.
    void OnGoalCanvasChange(int hint) => Goal.Layer = hint == (int)Const.TipGuideType.TipGoal ? Layers.Lifted : null;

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
