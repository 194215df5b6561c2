namespace Cubby.Boards;

/// <summary>
/// Decides between win, loss and playing on. Whatever comes to rest asks, and only the last thing to do so gets an
/// answer: that is how a last move wins while its pieces are still flying.
/// </summary>
sealed class LevelVerdict(GameLevelScene scene)
{
    static bool IsCollectorFed => CollectItemManager.Instance?.IsCollecting() == true;

    MascotSkillCollect Mascot => scene.MascotSkillCollect;
    bool IsMascotActing => Mascot.IsThrow || (Mascot.IsReady && Mascot.CanRelease);
    bool IsMascotIdle => !IsMascotActing && Mascot.CheckMascotCollectFinish();

    /// <summary>A piece is on its way to a goal or a collector.</summary>
    public bool CheckHasFlyObject() => !scene.Goals.CheckAniIsFinish() || IsCollectorFed;

    public void RegisterListeners()
    {
        scene.Listen(Const.Event.NOTICE_FALL_FINISH, OnFallFinish);
        scene.Listen(Const.Event.NOTICE_GOAL_COMPLETE, OnGoalComplete);
        scene.Listen(Const.Event.NOTICE_COLLECTION_ANI_FINISH, OnGoalAniFinish);
        scene.Listen(Const.Event.NOTICE_USING_ITEM_FINISH, OnItemUsingFinish);
        scene.Listen(Const.Event.NOTICE_MASCOT_SKILL_COLLECT_FINISH, OnMascotCollectFinish);
        scene.Listen(Const.Event.NOTICE_MASCOT_BOMB_BLAST, OnMascotBombBlastFinish);
    }

    public void OnGameWin()
    {
        if (scene.IsFinish)
            return;
        if (RobotHelper.IsInRobotState)
        {
            RobotHelper.OnGameFinish();
            return;
        }
        var won = MasterMatchHelper.IsPlayMaster ? MasterMatchModel.Instance.Stage : scene.CurrentLevel;
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_GAME_WIN, won + 1);
        if (DailyCollectManager.Instance.collectType == VkConst.DailyCollectType.moveCount)
            DailyCollectManager.Instance.CollectMoveCount();
        DifficultyScoreHelper.OnGameSuccess();
        scene.Report.Passed();
        LayerConfigModel.Instance.RequestTagAll("success");

        scene.IsBusy = scene.IsFinish = true;
        GameSetting.PlayEffect("stg_pop_game_logo");
        LockInput();
        scene.DisableUpGroup();
        LevelManager.ClearGroup();
        scene.EndBonus.Start();
    }

    /// <summary>Nothing on the board can be tapped, and no shuffle can change that: more moves would not help.</summary>
    public void OnDeadEnd()
    {
        if (scene.IsFinish)
            return;
        scene.IsBusy = true;
        if (RobotHelper.IsInRobotState)
        {
            RobotHelper.OnGameFinish();
            return;
        }
        LockInput();
        scene.DisableUpGroup();
        scene.Report.Failed();
        scene.Report.Difficulty(isWin: false);
        LevelLoss.GiveUp();
    }

    void OnFallFinish()
    {
        if (scene.IsWin && !scene.IsOpenSuccWin)
            scene.EndBonus.End();
        if (scene.IsFinish)
            return;
        scene.LastMovesOffer.OnCheckLastFiveMovesShow();
        if (IsCollectorFed || !IsMascotIdle)
            return;

        var hasLanded = scene.Goals.CheckAniIsFinish();
        if (scene.Goals.CheckSuccess())
        {
            scene.DisableUpGroup();
            if (hasLanded)
                OnGameWin();
            return;
        }
        if (scene.MoveCount > 0)
            PlayOn();
        else if (hasLanded && !LevelManager.IsUsingItem())
            scene.OutOfMoves.OnGameFail();
        scene.StartBoosters.SetPerBoosterFallFinish();
    }

    void PlayOn()
    {
        LevelManager.UpdateGroups(true);
        scene.Refresh.Resume();
        scene.IsBusy = false;
        if (FallManager.GetCanSwallow())
            scene.SetSwallow(false);
    }

    void OnGoalComplete()
    {
        if (scene.IsFinish || IsCollectorFed)
            return;
        LockInput();
        if (!FallManager.IsBusy() && scene.Goals.CheckAniIsFinish())
            OnGameWin();
    }

    void OnGoalAniFinish() => DecideIf(!LevelManager.IsUsingItem() && IsMascotIdle);

    void OnItemUsingFinish() => DecideIf(IsMascotIdle);

    void OnMascotCollectFinish() =>
        DecideIf(!LevelManager.IsUsingItem() && !((Mascot.IsThrow || Mascot.IsReady) && Mascot.CanRelease));

    void OnMascotBombBlastFinish() => DecideIf(!LevelManager.IsUsingItem() && !IsMascotActing);

    void DecideIf(bool areEffectsOver)
    {
        if (!areEffectsOver || scene.IsFinish || FallManager.IsBusy() || CheckHasFlyObject())
            return;
        if (scene.Goals.IsComplete())
            OnGameWin();
        // A duck may be about to leave the floor; the board will say when it has settled after that.
        else if (scene.MoveCount < 1 && FallManager.touchedItems[Const.TOAWAKE_TYPE.ITEM].Count == 0)
            scene.OutOfMoves.OnGameFail();
    }

    void LockInput()
    {
        FallManager.SetCanSwallow(false);
        scene.SetSwallow(true);
    }
}
