using Counts = System.Collections.Generic.Dictionary<int, int>;

namespace Cubby.Shop;

/// <summary>
/// Shows what the ads before a level have earned for it, may offer one more, and enters the level. Its parameters are
/// whether the level was just lost, and the rewards of each ad in the row, from 1.
/// </summary>
sealed class ADRewardStartGameWindow : BaseWindow
{
    const int InventoryEvent = 204681111;

    // The side of each granted prop, and of each one that a further ad would add.
    const float GrantedSide = 120;
    const float PreviewSide = 65;

    // The business log's names for the window after one, two and three ads.
    static readonly (string Plain, string Offer, string Watch)[] LogNames =
    [
        ("booster2", "_booster2", "_booster2"),
        ("booster3", "_booster3", "booster3"),
        ("_booster4", "", ""),
    ];

    RewardStrip granted = null!;
    RewardStrip preview = null!;
    MainStartWindowAdBtn btnAni = null!;
    Label rewardText = null!;
    Node btn_ad = null!;
    Node btn_normal = null!;
    Dictionary<int, Counts> allRewards = [];
    Counts rewardInfo = [];
    bool isFailWindow;
    int times;

    public ADRewardStartGameWindow() => SwallowsBackKey = true;

    StartAdOffer Offer =>
        new(isFailWindow ? VkConst.LayerAdPos.FailGameAdReward : VkConst.LayerAdPos.StartGameAdReward);
    string BiKey => isFailWindow ? "Fail" : "Start";
    (string Plain, string Offer, string Watch) Names => LogNames[Math.Clamp(times, 1, LogNames.Length) - 1];

    protected override Node Layout() =>
        Kit.Dialog(
            "head_start_title",
            onClose: null,
            Kit.Well(Kit.ContentWidth, 190)
                .With(Kit.Rays(210), Kit.RewardStrip(height: GrantedSide).Named("propPos").Bind(out granted)),
            Kit.Label(Styles.Body, Kit.ContentWidth).Named("rewardText").Bind(out rewardText),
            // Play comes first in either group: with a further ad, the offer follows it.
            Kit.Column(0, PlayButton()).Named("btn_normal").Bind(out btn_normal),
            Kit.Column(
                    10,
                    PlayButton(),
                    Kit.Row(
                        16,
                        Kit.Text("head_start_more", Styles.Heading.Sized(30)),
                        Kit.View(out btnAni).Named("btnAni"),
                        Kit.RewardStrip(width: 170, height: PreviewSide).Named("icons").Bind(out preview)
                    ),
                    Kit.AdButton("watch_ad", OnClickGetMoreBtn, 420, 92)
                )
                .Named("btn_ad")
                .Bind(out btn_ad)
        );

    Node PlayButton() => Kit.Button("play", ButtonColour.Green, OnClickPlayBtn, 420, 120);

    protected override void OnShow(object?[] args)
    {
        (isFailWindow, allRewards) = (args.Required<bool>(0), args.Required<Dictionary<int, Counts>>(1));
        times = Offer.Times;
        var isWithinLimit = times <= Offer.StepLimit;
        if (isWithinLimit && (times < 1 || times > LogNames.Length))
        {
            Close();
            return;
        }

        rewardInfo = isWithinLimit ? EarnedSoFar() : [];
        HallFacade.SetBeforeData(new(rewardInfo));
        granted.Show(rewardInfo.Select(reward => PropHelper.CreatePropInfo(reward.Key, reward.Value)));
        rewardText.Text = Describe();
        GameSetting.PlayEffect("ui_adreward");

        var next = times < Offer.StepLimit ? allRewards.GetValueOrDefault(times + 1) : null;
        btn_ad.SetActive(next is { Count: > 0 });
        btn_normal.SetActive(!btn_ad.ActiveSelf);
        if (next is { Count: > 0 })
            ShowOffer(next);
        else if (isWithinLimit)
            BIClientLog.REWARD_WINDOW_SHOW(BiKey + Names.Plain);
    }

    // A later step's count of a prop takes the place of an earlier one's.
    Counts EarnedSoFar()
    {
        Counts earned = [];
        foreach (
            var (id, count) in Enumerable.Range(1, times).SelectMany(step => allRewards.GetValueOrDefault(step) ?? [])
        )
            if (count > 0)
                earned[id] = count;
        return earned;
    }

    string Describe()
    {
        if (rewardInfo.Count == 0)
            return "";
        if (times > 1)
            return Word.Format("Ads_Stn1", "", Word.GetWord("Ads_FreeBooster")).Trim();
        var (id, count) = rewardInfo.Last();
        var key = PropHelper.GetPropName(id);
        var name = Word.Find(key) ?? "";
        return Word.Format("Ads_Stn1", count, count > 1 ? Plural(key, name) : name);
    }

    // A prop whose plural is not made by the common rule ("Dice", not "Dices") has a word of its own.
    static string Plural(string key, string name) => Word.Find(key + "_plural") ?? Word.Format("Ads_plural", name);

    void ShowOffer(Counts next)
    {
        // Which booster follows the moves is kept a surprise.
        var isSurprise = times == 1 && Offer.MovesFirst;
        btnAni.SetAdBtnAni(isSurprise ? Offer.BoosterIds : []);
        preview.Node.SetActive(!isSurprise);
        preview.Show(next.Keys.Select(id => PropHelper.CreatePropInfo(id, count: 0)));
        BIClientLog.REWARD_AD_BUTTON_SHOW(BiKey + Names.Offer);
    }

    void OnClickGetMoreBtn()
    {
        BIClientLog.REWARD_AD_BUTTON_CLICK(BiKey + Names.Watch, OpenTime);
        if (!this.PlayRewarded(BiKey + Names.Offer, OnPlayAdSuccess, OnPlayAdFail))
            BIClientLog.PLAY_AD_FAIL(BiKey + Names.Offer);
    }

    void OnPlayAdFail()
    {
        Log.Info("观看广告失败");
        WindowAds.ShowFailure();
        BIClientLog.PLAY_AD_FAIL(BiKey + Names.Offer);
    }

    void OnPlayAdSuccess()
    {
        Offer.MarkWatched();
        Close();
        ViewFactory.Instance.PopupWindow<ADRewardStartGameWindow>(isFailWindow, allRewards);
        BIClientLog.PLAY_AD_SUCCESS(BiKey + Names.Offer, rewardInfo);
    }

    // The level's head start waits for the player's lives.
    void OfferLives()
    {
        var (wasFailed, rewards) = (isFailWindow, allRewards);
        Close();
        ViewFactory.Instance.PopupWindow<HallOutOfLivesWindow>(new CallbackData(Reopen, Reopen));

        void Reopen() => ViewFactory.Instance.PopupWindow<ADRewardStartGameWindow>(wasFailed, rewards);
    }

    void OnClickPlayBtn()
    {
        if (!TryLeave())
            return;
        var entry = HallFacade.Instance.EnterData ?? new(IsEnterGame: true);
        var (crownLevel, level) = (UserInfoModel.Instance.CrownLevel, ResourceManager.Level);
        var from = GameRunningData.Instance.IsGaming ? 1 : 0;
        if (!HeartHelper.ReduceHeart())
        {
            OfferLives();
            return;
        }
        BIClientLog.BI_COMMON(InventoryEvent, PropHelper.GetAllPropCountForBI());
        CrownHelper.CrownLevelClear();
        // The box of a lost level must not be paid for this one.
        VkConst.MainSurprisedBoxSwitch = VkConst.SideSurprisedBoxSwitch = 0;
        HallFacade.Instance.EnterGame(
            GameFacade.InstanceScene is null ? entry : entry with { Type = LoadingType.None }
        );
        Offer.Reset();
        DifficultyScoreHelper.OnGameStart();
        Close();

        BIClientLog.REWARD_NOAD_BUTTON_CLICK(BiKey + Names.Plain, "play_btn");
        BIClientLog.REWARD_NOAD_BUTTON_CLICK("ad_start_fail", "play");
        var carried = entry.ListSelectBooster.Distinct().ToDictionary(id => id, _ => 1);
        BIClientLog.HALL_START_WINDOW_PLAY(
            carried,
            PropHelper.GetUserAllProps(isIncludeZero: true),
            from,
            crownLevel,
            level.Name,
            level.Version.Or("null")
        );
    }
}
