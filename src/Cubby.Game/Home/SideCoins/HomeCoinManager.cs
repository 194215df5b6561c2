/*
 * Runs a level's side coins from start to end by listening to the game's events. Init makes a
 * dealer only when the home needs side coins; without one there are no listeners and nothing
 * happens. The dealer decides which cubes get a coin, first over the whole board at game start and
 * then over the cubes gathered since the last refill. Collected coins are counted both in the
 * model and in the dealer, and fly to the counter. Each way a level can stop sends a report of the
 * same figures.
 */
using static Cubby.Levels.Const.Event;

namespace Cubby.Home;

/// <summary>While a side room counts down, puts its coins on a level's cubes, collects them and logs the figures.</summary>
sealed class HomeCoinManager : Singleton<HomeCoinManager>
{
    const float FlightSeconds = 0.7f;
    const float SwellSeconds = 0.4f;
    const float ShrinkSeconds = 0.3f;
    const float SwellScale = 2;
    const string CoinEffect = "home_coin_goal";
    const string CoinPicture = "coin";

    // The cubes made since the last refill ended.
    readonly List<Cube> cubes = [];

    SideCoinDealer? dealer;
    bool initFinish;

    public int CurrentNum => dealer?.CurrentNum ?? 0;

    static GameHouseModel Home => GameHouseModel.Instance;

    static int ReviveCount => GameFacade.InstanceScene?.Revives.ResurgentCount ?? 0;

    /// <summary>Called at every level start, before the board is built.</summary>
    public void Init()
    {
        // Drops the previous level's listeners and dealer first, so that no event is handled
        // twice. The count is zeroed before the check below, so a level without coins also starts
        // from nought.
        Clear();
        Home.AddSideCoinCount = 0;
        if (!Home.IsNeedSideCoin())
            return;

        // Has to exist before the listeners are registered, as one of them is the dealer's own
        // method.
        dealer = new(Home.SideCoinRule);
        var bus = EventManager.Instance;
        bus.RegisterListener(NOTICE_GAME_START_FINISH, GameStart, this);
        bus.RegisterListener<Cube>(NOTICE_CUBE_BE_USE_SPECIAL, HouseCoinCollect, this);
        bus.RegisterListener(NOTICE_TOUCH_SUCCESSFUL, dealer.TouchSuccess, this);
        bus.RegisterListener<Cube>(NOTICE_GAME_INIT_SPECIAL_ICON, CubeInit, this);
        bus.RegisterListener(NOTICE_GAME_NO_SHAPE_FALL, NoShapeFall, this);
        bus.RegisterListener(NOTICE_LEVEL_REVIVE, GamRevive, this);
        bus.RegisterListener(NOTICE_GAME_FAIL, GameFail, this);
        bus.RegisterListener(NOTICE_GAME_WIN, GameWin, this);
        bus.RegisterListener(NOTICE_GAME_NOMOVE, GamNoMove, this);
    }

    public void Clear()
    {
        // Everything is registered with this object as owner, the dealer's TouchSuccess too, so
        // one call removes it all.
        EventManager.Instance.RemoveListener(this);
        cubes.Clear();
        (dealer, initFinish) = (null, false);
    }

    void GameStart()
    {
        if (dealer is not { Rule: var rule })
            return;
        // Cubes made while the board was being built were not gathered by CubeInit; they get their
        // coins here, straight from the slots. OfType passes over empty slots and shapes that
        // aren't cubes.
        initFinish = true;
        dealer.DealBoard([.. LevelManager.Slots.Select(slot => slot.Shape).OfType<Cube>()]);
        BIClientLog.HOUSE_COIN_USE_DETAIL(
            "start",
            rule.MaxCount,
            rule.MinCount,
            dealer.CurrentStartNum,
            0,
            ReviveCount
        );
    }

    void CubeInit(Cube cube)
    {
        if (initFinish)
            cubes.Add(cube);
    }

    void NoShapeFall()
    {
        // The list is emptied whether or not coins were dealt, so a cube is considered in one
        // refill only.
        dealer?.DealRefill(cubes);
        cubes.Clear();
    }

    void HouseCoinCollect(Cube cube)
    {
        // Coins used up after the level has finished, or with no scene, are neither counted nor
        // flown.
        if (GameFacade.InstanceScene is not { IsFinish: false } scene)
            return;
        // The model keeps the level's total for the reports, while the dealer's own count sets the
        // share for coming refills and is reset by it.
        Home.AddSideCoinCount++;
        dealer?.CountCollected();
        Fly(cube, scene.InfoView.HouseCoinTrans.WorldPosition);
    }

    // The coin leaves the cube at the size it is drawn there, swells as it sets off and goes back to its pool on arrival.
    static void Fly(Cube cube, Vector2 to)
    {
        // Without the effect there is no flight, and so no notice of its finish either.
        if (ResourceManager.CreateEffect(CoinEffect) is not { } coin)
            return;
        // A recycled coin may still carry its picture, so one is added only when it is missing.
        if (coin.Find(CoinPicture) is null)
            coin.Add(Sprite.Create("items/cube_coin").Named(CoinPicture));
        var icon = cube.specialTrans ?? cube.Node;
        // The coin is given its parent before its world position, which would otherwise be worked
        // out against another parent.
        GameFacade.InstanceScene?.Node.Add(coin.OnLayer(Layers.Max)).WorldPosition = icon.WorldPosition;
        coin.Scale = icon.Scale;
        // Swelling for 0.4 and shrinking for 0.3 seconds add up to the 0.7 of the flight, so the
        // coin arrives at scale 1.
        Tween
            .Sequence(coin)
            .Append(coin.ScaleTo(SwellScale, SwellSeconds))
            .Append(coin.ScaleTo(1, ShrinkSeconds))
            .Insert(0, coin.MoveWorldTo(to, FlightSeconds))
            .OnComplete(() =>
            {
                ResourceManager.Recycle(coin);
                EventManager.Instance.DispatchNotice(NOTICE_GAME_HOUSE_COIN_COLLECT_FINISH);
            });
    }

    void GamRevive() => Report("revive", ReviveCount);

    void GameFail() => Report("fail", ReviveCount);

    void GameWin() => Report("success", ReviveCount);

    // The offer that follows counts as one more revive.
    void GamNoMove() => Report("nomove", ReviveCount + 1);

    void Report(string type, int revive)
    {
        if (dealer is not { Rule: var rule })
            return;
        // The figure after the collected coins is those shown but not collected: with 10 shown and
        // 7 collected it is 3.
        var collected = Home.AddSideCoinCount;
        BIClientLog.HOUSE_COIN_USE_DETAIL(
            type,
            rule.MaxCount,
            rule.MinCount,
            collected,
            CurrentNum - collected,
            revive
        );
    }
}
