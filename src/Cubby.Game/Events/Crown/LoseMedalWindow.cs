namespace Cubby.Events;

/// <summary>Asks once more whether to save the crown by an ad. Every way out brings the failed window back.</summary>
sealed class LoseMedalWindow : BaseWindow
{
    const string AdName = "AdLoseCrownWindow";

    Node listNodes = null!;

    public LoseMedalWindow() => ViewName = "pupop_lose_medal";

    protected override Node Layout() =>
        Kit.Dialog(
            "crown_lose_title",
            onClose: null,
            EventKit.Showcase(
                new Node("listNodes")
                    .With(
                        Enumerable
                            .Range(1, CrownHelper.Highest)
                            .Select(level => Kit.Picture($"screens/crown:cracked:{level}", 230))
                    )
                    .Bind(out listNodes)
            ),
            Kit.Body("crown_lose_text"),
            Kit.AdButton("crown_keep", OnClickKeepBtn),
            Kit.Button("crown_give_up", ButtonColour.Red, OnClickNoBtn, 400, 84)
        );

    protected override void OnShow(object?[] args)
    {
        SetCrownPanel(UserInfoModel.Instance.CrownLevel);
        BIClientLog.REWARD_AD_BUTTON_SHOW(AdName);
    }

    // One cracked crown for each level; none is shown for a streak that has not begun.
    void SetCrownPanel(int level)
    {
        foreach (var (index, crown) in listNodes.Children.Index())
            crown.SetActive(index == level - 1);
    }

    protected override void OnClose() => ViewFactory.Instance.PopupWindow<GameFailedWindow>();

    void OnClickKeepBtn()
    {
        BIClientLog.REWARD_AD_BUTTON_CLICK(AdName, OpenTime);
        this.PlayRewarded("medal", OnPlayAdSuccess, LoseCrown, OnAdClose);
    }

    void OnClickNoBtn()
    {
        BIClientLog.REWARD_NOAD_BUTTON_CLICK(AdName, "NoThanksBtn");
        LoseCrown();
    }

    void OnPlayAdSuccess()
    {
        GameRunningData.Instance.IsWatchCrownAd = GameRunningData.Instance.IsAddUserPupopCount = true;
        Close();
    }

    // An ad that was broken off decides nothing.
    void OnAdClose()
    {
        BIClientLog.REWARD_NOAD_BUTTON_CLICK(AdName, "CloseBtn");
        Close();
    }

    void LoseCrown()
    {
        SendNotification(VkConst.Event.NOTICE_CROWN_LEVEL_CLEAR, this);
        Close();
    }
}
