/*
 * Shows the piggy bank in the lobby and plays won coins into it. Init subscribes to the notices,
 * or takes the button away when there is no shop. SetShowData redraws everything from PiggyBank,
 * while GainCoinInGame and GainCoin filter what comes in and hand it to Take. The bank holds the
 * real sum at once; shownCoins is the label's number, which catches up in steps.
 */
using static Cubby.Frame.VkConst.Event;

namespace Cubby.Events;

/// <summary>The lobby's button of the piggy bank, which takes in the coins that are won.</summary>
sealed class HallPiggyBankBtn : HallEntryButton
{
    const int MostCoinSteps = 15;
    const float CoinStepSeconds = 0.2f;
    const float LoopAniInterval = 1.2f;

    static readonly Vector2[] Squashes = [new(1.2f, 0.7f), new(0.9f, 1.2f), new(1.1f, 0.8f)];

    readonly CountDownTimer countDown = new() { ShowFormat = ShowFormat.dh_m, FinishShowText = "finished" };
    Node piggy = null!;
    Node fullPiggy = null!;
    Node redNotification = null!;
    Label gold = null!;
    Timer? loopAni;
    int shownCoins;

    static PiggyBank Bank => PiggyBank.Instance;

    bool TakesCoins => Node.ActiveSelf && !Bank.IsFull;

    public override void Init(params object?[] args)
    {
        if (!LayerConfigModel.Instance.ShopType)
        {
            CloseBtn();
            return;
        }
        Listen(NOTICE_BACK_TO_HALL, SetShowData);
        Listen<int>(NOTICE_HALL_PIG_GAIN_COIN, GainCoinInGame);
        Listen<PropInfo?>(NOTICE_CHANGE_PIGGY_COIN, GainCoin);
        Listen(NOTICE_SHOW_PIGGYCOLLECT_WINDOW, AutoShowWindow);
        Listen<string>(NOTICE_PAYMENT_SUCCESS_RESULT, GetPaymentResult);
        Listen(NOTICE_CLOSE_SHOP, CloseBtn);
    }

    protected override Node Layout()
    {
        var button = Kit.SideButton("shop/piggy", OnClickBtn, out var caption).Named("piggy_bank");
        caption.Node.Named("countDown").Add(countDown);
        // The search goes by the name "icon", so it has to come before the renaming; First throws
        // when no image has that name.
        piggy = button.GetAllInChildren<Image>().First(image => image.Node.Name == "icon").Node;
        piggy.Name = "Piggy";
        fullPiggy = Kit.Area()
            .Named("teamchest")
            .At(0, 14)
            .With(Kit.Rays(124), Kit.Picture("shop/piggy:full", 90).Pulsing());
        return button.With(
            fullPiggy,
            Kit.Label(Styles.Number.Sized(24), 90, 32).At(0, -18).Named("gold").Bind(out gold),
            Kit.RedDot().At(44, 50).Named("redNotification").Bind(out redNotification)
        );
    }

    static void AutoShowWindow()
    {
        // With nothing to open, the lobby's queue is moved on from here. Otherwise the flag is
        // used up, so that one filling opens the window once.
        if (!Bank.AutoOpen)
        {
            HallFacade.Instance.DoNextTask();
            return;
        }
        Bank.AutoOpen = false;
        ViewFactory.Instance.PopupWindow<HallPiggyBankWindow>(true);
    }

    static void OnClickBtn()
    {
        BIClientLog.HALL_BTN_CLICK("PiggyBank_Btn");
        ViewFactory.Instance.PopupWindow<HallPiggyBankWindow>();
    }

    void CloseBtn()
    {
        RemoveAllLister();
        StayAway(NOTICE_SHOW_PIGGYCOLLECT_WINDOW);
    }

    void SetShowData()
    {
        loopAni?.Cancel();
        // Refresh runs before the coins and the fullness are read, and its result decides whether
        // the button shows.
        Node.SetActive(Bank.Refresh());
        SetNextLiveTimeLabel();
        ShowCoins(Bank.Coins);
        ShowFullness();
    }

    void SetNextLiveTimeLabel()
    {
        if (Bank.EndTime > 0)
            countDown.SetEndTime(Bank.EndTime);
    }

    void GetPaymentResult(string productId)
    {
        if (ChargeHelper.PiggyBankProductsID.Contains(productId))
            SetShowData();
    }

    void ShowCoins(int coins) => gold.Text = $"{shownCoins = coins}";

    void ShowFullness()
    {
        redNotification.SetActive(Bank.IsFull);
        fullPiggy.SetActive(Bank.IsFull);
        piggy.SetActive(!Bank.IsFull);
    }

    void GainCoinInGame(int coins)
    {
        if (!TakesCoins || coins <= 0)
            return;
        // Reset only when the coins are taken; a refused gain leaves it as it was.
        VkConst.OpenChestInGameGainCoin = 0;
        Take(coins);
    }

    void GainCoin(PropInfo? prop)
    {
        // The source is matched with PiggyReward by its name, not by its number.
        if (!TakesCoins || prop is not { Count: > 0 } || !Enum.IsDefined(typeof(VkConst.PiggyReward), $"{prop.From}"))
            return;
        Take(prop.Count);
        // TakesCoins has ruled out a bank that was full before, so a full one here was filled by
        // this gain. Coins from a chest open the window at once; others set AutoOpen and leave it
        // to AutoShowWindow.
        if (!Bank.IsFull)
            return;
        var isFromChest = Enum.IsDefined(typeof(VkConst.PiggyRewardFromChest), $"{prop.From}");
        Bank.AutoOpen = !isFromChest;
        if (isFromChest)
            ViewFactory.Instance.PopupWindow<HallPiggyBankWindow>();
    }

    void Take(int coins)
    {
        // The bank goes first: the label's steps are capped by its sum, and the sound and effect
        // depend on whether it is now full.
        Bank.Add(coins);
        StartGetCoinAni(coins);
        ShowFullness();
        // Coins clink into the bank as into the counter, and a full one rings as a goal reached.
        GameSetting.PlayEffect(Bank.IsFull ? "ui_reach_money" : "ui_coin_collect");
        if (Bank.IsFull)
            Effect.PlayOnce("UIeffect_teamchest_open", Node);
        else
            PlayPiggyAni();
    }

    void StartGetCoinAni(int coins)
    {
        // One step for every two coins, from 1 to 15: 7 coins make 3 steps with a share of 2, and
        // 100 make 15 with a share of 6.
        var steps = Math.Clamp(coins / 2, 1, MostCoinSteps);
        var share = coins / steps;
        for (var step = 0; step < steps; step++)
        {
            // The first step also takes what the division leaves over: of 100 coins it adds 100 -
            // 14 * 6 = 16, and the other 14 add 6 each.
            var part = step == 0 ? coins - (steps - 1) * share : share;
            // shownCoins is read when the step runs, so the steps of overlapping gains add up, and
            // the cap keeps the label from passing the bank's sum.
            After(step * CoinStepSeconds, () => ShowCoins(Math.Min(shownCoins + part, Bank.Coins)));
        }
        loopAni?.Cancel();
        loopAni = Timer.RegisterOnCompleteLoop(LoopAniInterval, PlayPiggyAni, this);
        // Stops the loop with the last step, after 14 * 0.2 = 2.8 seconds for 15 steps. The call
        // is bound to this timer, so it does not stop that of a later gain.
        After((steps - 1) * CoinStepSeconds, loopAni.Cancel);
    }

    void PlayPiggyAni()
    {
        var bounce = Tween.Sequence().AppendInterval(1);
        foreach (var squash in Squashes)
            bounce.Append(piggy.ScaleTo(squash, 0.2f).SetEase(Ease.OutBack));
        // Brings the piggy back to its own size, as the last squash leaves it at 1.1 by 0.8.
        bounce.Append(piggy.ScaleTo(1, 0.1f));
    }
}
