namespace Cubby.Boards;

/// <summary>The ways back into a level: added moves, and the boosters that come with later revives.</summary>
sealed class Revives(GameLevelScene scene)
{
    const int MostCounted = 5;
    const int SaleMoves = 5;
    const int SaleTier = 3;
    const int Rocket = Const.ITEM_ROCKET;
    const int Bomb = Const.ITEM_BOMB;
    const int Disco = Const.ITEM_DISCO;

    int reviveCount;

    /// <summary>The revives so far, as far as they raise the price.</summary>
    public int ResurgentCount => Math.Min(reviveCount, MostCounted);

    /// <summary>Continues from the out-of-moves window.</summary>
    public int CoinCount { get; private set; }

    /// <summary>Continues from the lucky spin.</summary>
    public int AdCount { get; private set; }

    public void RegisterListeners()
    {
        scene.Listen<Json>(Const.Event.NOTICE_ADD_CHANGE, AddMovesCount);
        scene.Listen(Const.Event.NOTICE_ADD_CHANGE_BY_SALE, AddMovesCountBySale);
        scene.Listen<Json>(Const.Event.NOTICE_ADD_CHANGE_ONLY, AddMovesCountOnly);
    }

    /// <summary>The boosters that come with the first, second or a later continue.</summary>
    public static int[] BoostersOf(int tier) =>
        tier switch
        {
            2 => [Rocket],
            3 => [Rocket, Bomb],
            4 => [Rocket, Bomb, Disco],
            5 when LevelManager.UsesAlternativeBoosters => [Rocket, Bomb, Disco, Rocket, Bomb, Disco],
            5 => [Rocket, Bomb, Disco, Bomb, Rocket, Disco],
            _ => [],
        };

    static void Reopen()
    {
        UserInfoModel.Instance.Data.EnsureObject("game")["iswin"] = false;
        FallManager.StartRunning();
    }

    void AddMovesCount(Json grant)
    {
        Reopen();
        if (grant.GetBool("isReactivation"))
            CountRevive();
        Unlock();
        CoinCount++;
        scene.UpdateMoves(grant.GetInt("count"), add: true);
        if (grant.GetBool("needAddBooster"))
            AddBooster(ResurgentCount);
    }

    void AddMovesCountBySale()
    {
        Reopen();
        CountRevive();
        Unlock();
        scene.UpdateMoves(SaleMoves, add: true);
        AddBooster(SaleTier);
    }

    void AddMovesCountOnly(Json grant)
    {
        scene.UpdateMoves(grant.GetInt("count"), add: true);
        if (!grant.GetBool("addFailNum"))
            return;
        CountRevive();
        AdCount++;
        Unlock();
        if (grant.GetBool("addSpinBooster"))
            AddBooster(tier: 0);
    }

    void CountRevive() => EventManager.Instance.DispatchNotice(Const.Event.NOTICE_LEVEL_REVIVE, ++reviveCount);

    void Unlock()
    {
        scene.IsBusy = scene.IsFinish = false;
        scene.ReleaseBoard();
        FallManager.SetCanSwallow(true);
    }

    void AddBooster(int tier)
    {
        if (RobotHelper.IsInRobotState)
            return;
        var spun = LuckySpinMovesModel.Instance.defaultRewardDic;
        List<int> boosters = [.. BoostersOf(tier).Select(BoosterDrop.InPlayersSet), .. BoosterDrop.Among(spun)];
        spun.Clear();
        if (boosters.Count > 0)
        {
            scene.Refresh.EnableForShuffle = false;
            BoosterDrop.DropIn(scene, boosters, (index, slot) => BoosterDrop.CountForChallenge(boosters[index], slot));
        }
        UserInfoModel.Instance.Save();
    }
}
