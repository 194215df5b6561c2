using Id = Cubby.Frame.VkConst.PROP_ID;

namespace Cubby.Lobby;

// A currency's counter shows its balance less what has yet to land in it.
sealed partial class HallTopView
{
    readonly Queue<GainCoinData?> aniTempPos = new();
    int coin;
    int flyingCoins;
    int flyingDiamonds;
    int flyingSideCoins;

    static GameHouseModel Home => GameHouseModel.Instance;

    // The limit keeps a refresh in the middle of a flight from counting those coins twice.
    void SetCoin(int count) => Coins.Show(coin = Math.Max(0, Math.Min(count, Player.Coins - flyingCoins)));

    /// <summary>
    /// Shows the first coin change of a batch: a spend at once, a gain once it has flown in. Later coin changes of the
    /// same batch show with the next full refresh.
    /// </summary>
    void GainCoin(List<PropInfo> changes)
    {
        if (changes.Find(change => change.PropId == Id.COIN) is not { Count: var gain })
            return;
        if (gain < 1)
        {
            SetCoin(coin + gain);
            return;
        }
        flyingCoins += gain;
        SetCoin(coin);

        aniTempPos.TryDequeue(out var announcement);
        GainFlight.Coins.Start(
            flights,
            gain,
            Coins.Icon,
            () =>
            {
                flyingCoins -= gain;
                LandCoins(gain);
                announcement?.Callback?.Invoke();
            }
        );
    }

    void ChangeAniStartPos(object? message) => aniTempPos.Enqueue(message as GainCoinData);

    void LandCoins(int gain)
    {
        SetCoin(coin + gain);
        CoinContentAction();
        GainFlight.Coins.ShowGainCoinTip(gain);
    }

    void CoinContentAction()
    {
        Coins.Bump();
        GameSetting.PlayEffect("ui_coin_collect");
    }

    void InitDiamond(bool mayFly)
    {
        RefreshSideCoin();
        Diamonds.Node.SetActive(Home.IsOpen);
        ShowDiamonds();
        var gain = Home.AddDiamondCount;
        if (!Home.IsOpen || !mayFly || gain == 0)
            return;

        Home.AddDiamondCount = 0;
        StartGetDiamondAni(gain);
    }

    void StartGetDiamondAni(int gain)
    {
        flyingDiamonds += gain;
        GainFlight.Diamonds.Start(
            flights,
            gain,
            Diamonds.Icon,
            () =>
            {
                flyingDiamonds -= gain;
                LandDiamonds(gain);
            }
        );
    }

    void LandDiamonds(int gain)
    {
        Home.AddDiamondCount = 0;
        ShowDiamonds();
        GainFlight.Diamonds.ShowGainCoinTip(gain);
    }

    void ShowDiamonds() => Diamonds.Show(Math.Max(0, Home.DiamondCount - Home.AddDiamondCount - flyingDiamonds));

    void RefreshSideCoin() => SideCoins.Show(Math.Max(0, Home.SideCoin - Home.AddSideCoinCount - flyingSideCoins));

    void GainSideCoin()
    {
        var gain = Home.AddSideCoinCount;
        if (gain == 0)
            return;

        Home.AddSideCoinCount = 0;
        flyingSideCoins += gain;
        GainFlight.SideCoins.Start(
            flights,
            gain,
            SideCoins.Icon,
            () =>
            {
                flyingSideCoins -= gain;
                SideCoins.Bump();
                RefreshSideCoin();
                GainFlight.SideCoins.ShowGainCoinTip(gain);
            }
        );
    }

    /// <summary>A reward that a window has flown here has arrived.</summary>
    void RefreshPropCount(PropInfo? reward)
    {
        switch (reward?.PropId)
        {
            case Id.HEART or Id.HEART_TIME:
                Lives.Bump();
                Settle(Lives, NowLiveLabel);
                break;
            case Id.COIN:
                LandCoins(reward.Count);
                Settle(Coins, Coins.Icon);
                break;
            case Id.PEARL:
                LandDiamonds(reward.Count);
                Settle(Diamonds, Diamonds.Icon);
                break;
        }

        void Settle(HallCounter counter, Node landing)
        {
            flights.Sparkle(landing);
            counter.Raise(false);
        }
    }
}
