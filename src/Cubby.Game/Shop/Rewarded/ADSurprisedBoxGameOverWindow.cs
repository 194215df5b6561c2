/*
 * Shows what the surprise box holds, lets an ad multiply it, and stores the result for the lobby.
 * OnShow picks the reward and its factor and shows it plain, with both buttons; a watched ad shows
 * it again multiplied, with the claim button alone. Claiming writes the reward, the factor and
 * whether it applies to Ads.SurprisedBox, saves, and closes the window, and OnClose returns to the
 * lobby.
 */
namespace Cubby.Shop;

/// <summary>Opens the surprise box after a won level, and offers to multiply its reward for an ad. The lobby grants it.</summary>
sealed class ADSurprisedBoxGameOverWindow : BaseWindow
{
    const string WindowName = nameof(ADSurprisedBoxGameOverWindow);

    // The values of "isad".
    const int Multiplied = 1;
    const int Plain = 2;

    // A general title, then the box's own: this window shows the second.
    readonly Node[] titleObjs = new Node[2];
    Node prize = null!;
    Node offerButtons = null!;
    Node rewardBtn = null!;
    Label textCountBtn = null!;
    Json rewardInfo = new();
    int multiple;
    bool isad;

    /// <summary>
    /// The back key is swallowed and the dialog gets no close action, so the player leaves by
    /// claiming.
    /// </summary>
    public ADSurprisedBoxGameOverWindow()
    {
        (SwallowsBackKey, Mask) = (true, 0.84f);
        ViewName = "ad_surprisebox";
    }

    static AdsConfigModel Ads => AdsConfigModel.Instance;

    protected override Node Layout() =>
        Kit.Dialog(
            Kit.Titles(titleObjs, "reward_title", "surprise_title"),
            onClose: null,
            Kit.Well(Kit.ContentWidth, 380)
                .With(
                    Kit.Rays(380).At(0, 20),
                    Kit.Picture("ads/surprise_box:open", 200).At(0, -86),
                    Kit.Area(190, 190).Named("patrnt").At(0, 84).Bind(out prize)
                ),
            Kit.Column(
                    12,
                    Kit.AdButton("Ads_DClaimR", OnADClick, 440).Named("watch_ad").Bind(out textCountBtn),
                    Kit.Button("claim", ButtonColour.Blue, OnClaimRewardsBtn, 340, 88)
                )
                .Named("adRewardBtn")
                .Bind(out offerButtons),
            Kit.Column(0, Kit.Button("claim", ButtonColour.Green, OnClaimRewardsBtn))
                .Named("RewardBtn")
                .Bind(out rewardBtn)
        );

    protected override void OnShow(object?[] args)
    {
        titleObjs[0].SetActive(false);
        titleObjs[1].SetActive(true);
        var placement = MonthActivityHelper.IsInSideLevel
            ? VkConst.ADBtnPos.SideLevelSurpriseBox
            : VkConst.ADBtnPos.MainSurpriseBox;
        // Counted on opening, whether or not the player then watches the ad.
        Ads.AddIncentiveUseTime(placement);
        var offered = GlobalFunc.GetAdRewardJson(placement)[0];
        rewardInfo = offered ?? Ads.SurprisedBox;
        // The factor lies under "plus" in a configured reward and under "multiple" in the stored
        // box; 0 or less becomes 1, which leaves the reward as it is.
        multiple = Math.Max(1, rewardInfo.GetInt(offered is null ? "multiple" : "plus"));
        textCountBtn.Text = Word.Format("Ads_DClaimR", multiple);
        ShowReward(isMultiplied: false);
        BIClientLog.REWARD_AD_BUTTON_SHOW(WindowName);
    }

    protected override void OnClose() => GameFacade.Instance.BackHall();

    void ShowReward(bool isMultiplied)
    {
        isad = isMultiplied;
        // Read from rewardInfo at each showing, so the factor is applied to the base reward: 1 at
        // first, then say 3 after the ad.
        var shown = PropHelper.ReadReward(rewardInfo);
        PropHelper.Multiply(shown, isad ? multiple : 1);
        PropHelper.AddPropToBlockNode(prize, shown.PropId, shown.Count, shown.Seconds, shown.ImgId);
        prize.PopIn(0.5f);
        Effect.PlayOnce("surprise_box_appear", Node, prize.WorldPosition);
        GameSetting.PlayEffect("ui_adreward");
        offerButtons.SetActive(!isad);
        rewardBtn.SetActive(isad);
    }

    void OnADClick()
    {
        this.PlayRewardedOnTap(WindowName, OnPlayAdSuccess, OnPlayAdFail);
    }

    void OnPlayAdSuccess()
    {
        ShowReward(isMultiplied: true);
        BIClientLog.PLAY_AD_SUCCESS(WindowName, reward: null);
    }

    /// <summary>
    /// isad stays false and both buttons remain, so the player may try the ad again or claim the
    /// plain reward.
    /// </summary>
    static void OnPlayAdFail()
    {
        WindowAds.ShowFailure();
        BIClientLog.PLAY_AD_FAIL(WindowName);
    }

    void OnClaimRewardsBtn()
    {
        if (!TryLeave())
            return;
        var box = Ads.SurprisedBox;
        // Stores the base values, not the multiplied ones. With a factor of 3, a watched ad leaves
        // the plain count, isad 1 and multiple 3; without the ad, isad is 2 and multiple is still
        // 3, so isad tells whether the factor applies.
        foreach (var key in new[] { "id", "count", "seconds", "imgId" })
            box[key] = rewardInfo.GetInt(key);
        (box["isad"], box["multiple"]) = (isad ? Multiplied : Plain, multiple);
        // Saved before Close, because closing leads back to the lobby.
        Ads.Save();
        Close();
        BIClientLog.REWARD_NOAD_BUTTON_CLICK(nameof(ADSurprisedBoxWindow), isad ? "ADReward_btn" : "NoAD_btn");
        if (isad)
            BIClientLog.PLAY_REWARD_RECEIVED(WindowName, "");
    }
}
