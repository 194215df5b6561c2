namespace Cubby.Events;

/// <summary>One of the bank's two sizes.</summary>
/// <param name="WindowName">Its name in the business log.</param>
sealed record Piggy(Product Product, string TitleWord, string WindowName)
{
    public static readonly Piggy Small = new(ProductOf(0), "LPB_small", "pupop_smallpig");
    public static readonly Piggy Big = new(ProductOf(1), "LPB_big", "pupop_bigpig");

    /// <summary>The coins at which it is full, and which it grants.</summary>
    public int Coins => Product.Coins;

    static Product ProductOf(int index) => Products.Get(ChargeHelper.PiggyBankProductsID[index]);
}

/// <summary>Saves a copy of the coins that the player wins, in cycles. A full piggy takes no more until it is bought.</summary>
sealed class PiggyBank : Singleton<PiggyBank>
{
    const int UsualLevel = 8;
    const long UsualCycleMillis = 7 * TimeSpan.MillisecondsPerDay;
    const int UsualCycles = 999;

    public int Coins => Record.GetInt("coin");

    /// <summary>The coins from which the window's bar rises.</summary>
    public int LastCoins => Record.GetInt("lastCoin");

    public bool IsFull => Record.GetBool("buyState");

    /// <summary>The end of the cycle, in epoch milliseconds.</summary>
    public long EndTime => Record.GetInt64("lastRecoveryTime") + Rule("endTime", UsualCycleMillis);

    /// <summary>The piggy that is being filled, or is for sale.</summary>
    public Piggy Offered =>
        Coins < Piggy.Small.Coins || (Coins < Piggy.Big.Coins && !WasBought(Piggy.Small)) ? Piggy.Small : Piggy.Big;

    /// <summary>The window is to open in the lobby's next pass.</summary>
    public bool AutoOpen
    {
        get => Record.GetBool("autoOpen");
        set
        {
            Record["autoOpen"] = value;
            Player.Save();
        }
    }

    static UserInfoModel Player => UserInfoModel.Instance;
    static Json Record => Player.PiggyData;

    /// <summary>Listens for the whole run, since a purchase may be delivered far from the lobby.</summary>
    public void Init() =>
        EventManager.Instance.RegisterListener<string>(
            VkConst.Event.NOTICE_PAYMENT_SUCCESS_RESULT,
            GetPaymentResult,
            this
        );

    /// <summary>Ends a cycle that is over, and starts one that is due. False when the player has no bank now.</summary>
    public bool Refresh()
    {
        var now = CountDownTimer.CurrentTimeMillis();
        if (EndTime <= now || (Coins >= Piggy.Big.Coins && WasBought(Piggy.Big)))
            (Record["coin"], Record["productId"], Record["open_now"]) = (0, 0, true);

        var isDue = Record.GetBool("open_now");
        var cycle = Record.GetInt("receive_times") + (isDue ? 1 : 0);
        var isOpen = Player.CurrentLevel >= Rule("level", UsualLevel) && cycle <= Rule("limit_count", UsualCycles);
        if (isOpen && isDue)
            (Record["lastRecoveryTime"], Record["receive_times"], Record["open_now"]) = (now, cycle, false);
        Player.Save();
        return isOpen;
    }

    public void Add(int coins)
    {
        MarkSeen();
        Record.Increase("coin", coins);
        Record["buyState"] = Coins >= Offered.Coins && !WasBought(Offered);
    }

    /// <summary>Lets the window's bar start from the present coins next time.</summary>
    public void MarkSeen()
    {
        Record["lastCoin"] = Coins;
        Player.Save();
    }

    static long Rule(string key, long usual) => LayerConfigModel.Instance.PiggyBank[key]?.GetInt64() ?? usual;

    static bool WasBought(Piggy piggy) => Record.GetString("productId") == piggy.Product.Id;

    void GetPaymentResult(string productId)
    {
        if (!ChargeHelper.PiggyBankProductsID.Contains(productId))
            return;
        (Record["buyState"], Record["productId"]) = (false, productId);
        AutoOpen = false;
        BIClientLog.PIGGYBANK_BUY_BTN(productId, Record.Increase("buyTimes"));
    }
}
