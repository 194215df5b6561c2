/*
 * Builds an invitation and a hidden thanks dialog in one window, and shows one at a time. OnShow
 * settles whether a reward is on offer and prepares the report that later log calls extend. The
 * like button opens the page, then either closes the window or swaps to the thanks dialog, whose
 * button claims the prizes. Closing updates the stored count of askings.
 */
namespace Cubby.Lobby;

/// <summary>Asks the player to like the game's page, perhaps for a reward. Its parameters are the room's index and where it was opened from.</summary>
sealed class FKLikeWindow : BaseWindow
{
    public FKLikeWindow() => ViewName = "pupop_FKLike";

    public const string AfterLetter = "success";

    const string FromButton = "show_window";
    const string PaidMark = "hasLikeReward";
    const int ShownEvent = 204681190;
    const int ClickedEvent = 204681191;
    const float CellSide = 120;

    Node content = null!;
    Node rewardObj = null!;
    Node rewardIcon = null!;
    Label windowText = null!;
    Node par = null!;
    Dictionary<PropInfo, Node> propAniDict = [];
    List<PropInfo> props = [];
    /// <summary>
    /// Filled by OnShow; LogShowing reads it by position, so its order matters.
    /// </summary>
    object?[] report = [];
    string showFrom = "";
    bool isShowReward;
    bool isClickUrl;

    static Json Offer => LayerConfigModel.Instance.FblikeLayer;

    protected override Node Layout() =>
        Kit.Area()
            .With(
                Kit.Dialog(
                        "like_title",
                        onClose: Close,
                        Kit.Well(
                            Kit.Row(
                                20,
                                Kit.Picture("hall/thumb", 190),
                                Kit.Picture("kit/gift", 140).Named("rewardIcon").Bind(out rewardIcon)
                            )
                        ),
                        Kit.Label(Styles.Body, Kit.ContentWidth).Named("windowText").Bind(out windowText),
                        Kit.Button("like_us", ButtonColour.Blue, OnClickLikeBtn, 400)
                    )
                    .Named("content")
                    .Bind(out content),
                Kit.Dialog(
                        "like_thanks",
                        onClose: null,
                        Kit.Well(RewardCells.Grid(500, 2 * CellSide + 20, CellSide).Named("par").Bind(out par)),
                        Kit.Button("claim", ButtonColour.Green, OnClaimRewardBtn)
                    )
                    .Named("rewardObj")
                    .Hidden()
                    .Bind(out rewardObj)
            );

    protected override void OnShow(object?[] args)
    {
        // The origin is settled first, because GetRewardData reads isShowReward and the report
        // needs the props.
        SetWinShowFrom(args.Required<string>(1));
        GetRewardData();
        rewardIcon.SetActive(isShowReward);
        windowText.Text = Word.GetWord(showFrom == FromButton ? "fb_window2" : "FB_popup_content2");

        // With show_times_layer at 3, a limitCount of 3 gives showing 1, and 2 gives showing 2.
        var showCount = Offer.GetInt("layerConfig", "show_times_layer") - Offer.GetInt("limitCount") + 1;
        var rewardStr = props.Count == 0 ? "0" : string.Concat(props.Select(prop => PropHelper.Describe(prop) + "/"));
        report = [args.At<int>(0), showCount, $"{isShowReward}", rewardStr, showFrom];
        BIClientLog.BI_COMMON(ShownEvent, report);
        LogShowing();
    }

    void LogShowing() => Log.Info($"FK==========Showcount:{report[1]}奖励：{report[3]}//from{showFrom}");

    // The room list's invitation never offers the reward, and nobody is paid twice.
    void SetWinShowFrom(string from)
    {
        showFrom = from;
        // The pattern's "or" binds tighter than "&&", so the switch and the unpaid mark are
        // required for all three origins.
        isShowReward =
            Offer.GetBool("layerConfig", "reward_switch")
            && from is AfterLetter or FromButton or "finish"
            && !UserInfoModel.Instance.Server.GetBool(PaidMark);
    }

    /// <summary>
    /// Each configured pair is passed on in order: [5, 2] becomes BoundPrize(5, 2).
    /// </summary>
    void GetRewardData() =>
        props = isShowReward
            ? Offer
                .GetList("layerConfig", "reward")
                .ConvertAll(pair => PropHelper.BoundPrize(pair[0].GetInt(), pair[1].GetInt()))
            : [];

    public override void OnClickReturnBtn() => OnClaimRewardBtn();

    // A new account is asked after several letters, any other after one, and nobody who has liked the page.
    protected override void OnClose()
    {
        if (!isClickUrl)
        {
            BIClientLog.BI_COMMON(ClickedEvent, [.. report, "CloseBtn"]);
            LogShowing();
        }
        // A new account closing with 3 left keeps 2; a like, or an older account, stores 0. A
        // close without a like from any other origin leaves the count alone.
        if (isClickUrl || showFrom == AfterLetter)
            Offer["limitCount"] = !isClickUrl && Offer.GetBool("isCreat") ? Offer.GetInt("limitCount") - 1 : 0;
        LayerConfigModel.Instance.Save();
    }

    void OnClickLikeBtn()
    {
        PlatformHelper.OpenUrl(GameSettings.Current.FanPage);
        // Set before ShowReward, which may close the window at once: OnClose would otherwise log a
        // refusal and count it as one.
        isClickUrl = true;
        BIClientLog.BI_COMMON(ClickedEvent, [.. report, "LikeUsBtn"]);
        LogShowing();
        ShowReward();
    }

    // With the reward on but none configured, the invitation stays for the player to close.
    void ShowReward()
    {
        if (!isShowReward)
        {
            Close();
            return;
        }
        if (props.Count == 0)
            return;
        CanCloseBySys = false;
        content.SetActive(false);
        rewardObj.SetActive(true);
        // Keeps each prop's cell for the claim, which takes the props from this dictionary.
        propAniDict = RewardCells.Fill(par, props, CellSide, Anchor.BottomRight);
    }

    void OnClaimRewardBtn()
    {
        // If leaving is refused, nothing is marked, claimed or closed.
        if (!TryLeave())
            return;
        // SetWinShowFrom reads this mark, so later openings offer no reward.
        UserInfoModel.Instance.Server[PaidMark] = true;
        PropHelper.Claim(propAniDict, nameof(FKLikeWindow), VkConst.PROP_FROM.FB_LIKE);
        Close();
    }
}
