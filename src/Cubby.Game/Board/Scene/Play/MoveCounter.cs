namespace Cubby.Boards;

/// <summary>Keeps the moves that are left, and stops the player when there are none.</summary>
sealed class MoveCounter(GameLevelScene scene)
{
    const int SurpriseBoxMove = 5;
    const int Offered = 1;
    const int LastMoves = 5;

    public int MoveCount { get; private set; }

    /// <summary>The level's moves, and all that were added to them.</summary>
    public int AllMove { get; private set; }

    /// <summary>The moves counter shown: the bar's normal one, or its last-moves one while few are left.</summary>
    public Label MoveText { get; private set; } = scene.InfoView.MoveText;

    public void Start(int moves) => MoveCount = AllMove = moves;

    /// <summary>Takes the moves away, once the end bonus has paid for them.</summary>
    public void Forfeit() => MoveCount = 0;

    public void UpdateMoves(int count, bool add)
    {
        if (add)
        {
            (MoveCount, AllMove) = (MoveCount + count, AllMove + count);
            // The normal counter is ready with them, for when the last-moves one gives way to it.
            scene.InfoView.MoveText.Text = $"{MoveCount}";
        }
        else
            Spend(count);

        scene.Level.SetCurrentMoves(MoveCount);
        if (MoveCount == 0 || LevelManager.IsGameFinsh())
        {
            scene.SetSwallow(true);
            FallManager.SetCanSwallow(false);
        }
        ShowMoves(MoveCount);
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_CHANGE_MOVE, MoveCount);
        scene.Level.SetPropState(false);
    }

    public void ShowMoves(int moves) => MoveText.Text = $"{moves}";

    /// <summary>
    /// Beats the last-moves counter while few moves are left, and brings the normal one back when moves were added.
    /// Either way the counter that takes over shows the moves, which the other one may have counted up to.
    /// </summary>
    public void ChangeMovesAni()
    {
        var bar = scene.InfoView;
        if (MoveCount <= LastMoves)
        {
            MoveText = bar.LastFiveNum;
            bar.BeatLastMoves(MoveCount);
        }
        else if (!bar.IsNormalMovesShown)
        {
            bar.ShowNormalMoves();
            MoveText = bar.MoveText;
        }
        ShowMoves(MoveCount);
    }

    /// <summary>The chance of each placement that the box is offered, under its "rate".</summary>
    static Json? surpriseBoxData => AdsConfigModel.Instance.DisplayConfig?["SurpriseBoxConfig"];

    static void RollSurpriseBox()
    {
        var isSideLevel = MonthActivityHelper.IsInSideLevel;
        var placement = isSideLevel ? VkConst.ADBtnPos.SideLevelSurpriseBox : VkConst.ADBtnPos.MainSurpriseBox;
        if (!LevelAds.CanOffer(placement))
            return;
        var rate = Rng.Game.Value;
        var surpriseBoxRate = surpriseBoxData.GetFloat(placement, "rate");
        if (surpriseBoxRate < rate)
            return;
        if (isSideLevel)
            VkConst.SideSurprisedBoxSwitch = Offered;
        else
            VkConst.MainSurprisedBoxSwitch = Offered;
        ViewFactory.Instance.PopupWindow<ADSurBoxWindow>();
    }

    void Spend(int count)
    {
        MoveCount = Math.Max(MoveCount - count, 0);
        ChangeMovesAni();
        if (AllMove - MoveCount == SurpriseBoxMove)
            RollSurpriseBox();
    }
}
