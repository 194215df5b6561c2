/*
 * Gives a small gift, with buttons that depend on the segment's popup type. OnShow reads the rule,
 * picks the button set and chooses the reward before anything is displayed. A plain claim goes to
 * Grant directly, an ad only once it has succeeded; Grant pays, updates the counters, plays the
 * claim animation and then closes. Declining closes without paying, and OnClose starts the next
 * task of the hall in either case.
 */
namespace Cubby.Shop;

/// <summary>The popup queue's small daily gift: free, for an ad, or free and multiplied by an ad, as the segment says.</summary>
sealed class DailyAdRewardWindow : BaseWindow
{
    const string WindowName = nameof(DailyAdRewardWindow);
    const string Ad = "ad";
    const string AdPlus = "adplus";
    const int ShownEvent = 204681176;
    const int ButtonEvent = 204681177;
    const int ClaimEvent = 204681178;

    RewardStrip strip = null!;
    Node normalBtns = null!;
    Node adBtns = null!;
    Node adPlusBtns = null!;
    Label adPlusText = null!;
    DailyAdReward reward = new([], HaveTimes: false);
    string btnType = "";
    int todayTimes;
    int plus;

    static LayerConfigModel Segment => LayerConfigModel.Instance;
    /// <summary>
    /// Part of the segment's record, so changes here last only once Segment.Save is called.
    /// </summary>
    static Json Counters => Segment.DailyAdReward.EnsureObject("daily_ad_other");

    /// <summary>
    /// The multiplier as the button log reports it: 0 stands for a gift without an ad.
    /// </summary>
    int LoggedPlus =>
        btnType switch
        {
            AdPlus => plus,
            Ad => 1,
            _ => 0,
        };

    protected override Node Layout() =>
        Kit.Dialog(
            "daily_gift_title",
            OnClickCloseBtn,
            ShopKit.Showcase(Kit.Picture("kit/gift", 200).Bobbing(), 230),
            Kit.Body("daily_gift_text"),
            Kit.Well(Kit.RewardStrip().Bind(out strip)),
            Kit.Column(0, Kit.Button("claim", ButtonColour.Green, () => ClaimPlain("claim_btn")))
                .Named("btns[0]")
                .Bind(out normalBtns),
            Kit.Column(
                    14,
                    Kit.AdButton("watch_ad", OnClickAdClaimBtn, 460),
                    Kit.Button("daily_gift_decline", ButtonColour.Blue, () => Decline("no_thanks_btn"), 320, 80)
                )
                .Named("btns[1]")
                .Bind(out adBtns),
            Kit.Column(
                    14,
                    Kit.Button(
                            ButtonColour.Purple,
                            OnClickAdPlusClaimBtn,
                            460,
                            104,
                            Kit.Picture("kit/ad", 68),
                            Kit.Label(Kit.CaptionStyle(ButtonColour.Purple), 310, 70)
                                .Named("adPlusText")
                                .Bind(out adPlusText)
                        )
                        .Named("claim_more"),
                    Kit.Button("claim", ButtonColour.Green, () => ClaimPlain("normal_claim_btn"), 320, 80)
                )
                .Named("btns[2]")
                .Bind(out adPlusBtns)
        );

    protected override void OnShow(object?[] args)
    {
        // A plus below 1 is raised to 1, so that multiplying can't wipe out the reward.
        var rule = Segment.DailyAdReward["server_config"];
        (btnType, plus) = (rule.GetString("popup_type"), Math.Max(1, rule.GetInt("plus")));
        SetBtnType();
        Counters.Increase("popup_count");
        // Kept for this showing, so its reports carry the number by which the reward was chosen,
        // even after Grant has raised the counter.
        todayTimes = Counters.GetInt("times");
        Segment.Save();

        // On day 2 with the counter at 0 this looks for "Time0" under "Day2", and draws from a
        // default list if there is none.
        reward = DailyAdReward.Choose(rule.Get("reward_config"), Counters.GetInt("day"), todayTimes);
        // An empty reward closes the window unreported, and OnClose still moves the queue on. The
        // showing has been counted in popup_count by then.
        if (reward.Props.Count == 0)
        {
            Close();
            return;
        }
        strip.Show(reward.Props);
        Report(ShownEvent);
    }

    protected override void OnClose() => HallFacade.Instance.DoNextTask();

    static void OnPlayAdFail()
    {
        WindowAds.ShowFailure();
        BIClientLog.PLAY_AD_FAIL(WindowName);
    }

    void SetBtnType()
    {
        adBtns.SetActive(btnType == Ad);
        adPlusBtns.SetActive(btnType == AdPlus);
        // A type that is neither of the two ad types falls back to the free claim, so the player
        // always has a button.
        normalBtns.SetActive(btnType is not (Ad or AdPlus));
        adPlusText.Text = Word.Format("Ads_DClaimR", plus);
        if (!normalBtns.ActiveSelf)
            BIClientLog.REWARD_AD_BUTTON_SHOW(WindowName);
    }

    // Nobody means to turn down what costs nothing.
    void OnClickCloseBtn()
    {
        if (normalBtns.ActiveSelf)
            ClaimPlain("close_btn");
        else
            Decline("close_btn");
    }

    /// <summary>
    /// The "times" counter stays as it is, so the next showing on the same day looks up the same
    /// entry again.
    /// </summary>
    void Decline(string button)
    {
        ReportButton(button);
        Close();
    }

    void ClaimPlain(string button)
    {
        ReportButton(button);
        Report(ClaimEvent, button);
        Grant(multiplier: 1);
    }

    void OnClickAdClaimBtn()
    {
        PlayAd();
        ReportButton("ad_btn");
    }

    void OnClickAdPlusClaimBtn()
    {
        ReportButton("adPlus_btn");
        PlayAd();
        Report(ClaimEvent, "adPlus_btn");
    }

    void PlayAd()
    {
        this.PlayRewardedOnTap(WindowName, OnPlayAdSuccess, OnPlayAdFail);
    }

    void OnPlayAdSuccess()
    {
        // Both ad buttons end here, so plus applies whichever of them was tapped.
        Grant(plus, isAd: true);
        BIClientLog.PLAY_AD_SUCCESS(WindowName, reward: null);
    }

    void Grant(int multiplier, bool isAd = false)
    {
        // If TryLeave refuses, nothing is paid, counted or saved.
        if (!TryLeave())
            return;
        // The props and both counters go through one PayTogether call, with the segment saved last
        // so that the raised counters are stored.
        UserInfoModel.Instance.PayTogether(() =>
        {
            foreach (var prop in reward.Props)
            {
                // Multiply changes the prop in place, so the order matters: the log gets the base
                // amount and the grant the multiplied one.
                PropHelper.LogReward(prop, "daily_ad");
                PropHelper.Multiply(prop, multiplier);
                PropHelper.Grant(prop, prop.From);
            }
            // Only entries named by the table advance the counter. With "Time0" and "Time1" in the
            // table, two claims raise it to 2; no entry matches then, and later claims that day
            // draw from the default and leave it at 2.
            if (reward.HaveTimes)
                Counters.Increase("times");
            if (isAd)
                Segment.CountAdPlay(VkConst.LayerAdPos.DailyAdReward);
            Segment.Save();
        });
        // Close is handed on as the callback, so the queue's next task waits for the animation
        // while the window itself is already hidden.
        PropHelper.ShowCliamRewardAni(strip.Shown, Close);
        Node.SetActive(false);
    }

    void ReportButton(string button) => Report(ButtonEvent, button, LoggedPlus);

    /// <summary>
    /// Each event starts with the same three values: counter, button type and reward. The button's
    /// name and the multiplier follow where given.
    /// </summary>
    void Report(int eventId, params object[] more) =>
        BIClientLog.BI_COMMON(eventId, [todayTimes, btnType, reward.RewardStr, .. more]);
}
