namespace Cubby.Shop;

/// <summary>The little plane's offer. Its parameter is the count of each booster that the ad puts on the board.</summary>
sealed class ADPlaneWindow : BaseWindow
{
    public const string Window = "ad_plane";

    // One booster is shown at 200, two at 150, three at 100.
    const float RoomForBoosters = 250;
    const float RoomLostToEach = 50;

    Node layout = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            "plane_title",
            onClose: OnClickCloseBtn,
            Kit.Picture("ads/plane", 190).Bobbing(6),
            Kit.Well(Kit.ContentWidth, 230).With(Kit.Row(30).Named("rewardNodes").Bind(out layout)),
            Kit.Body("plane_text"),
            Kit.AdButton("watch_ad", OnClickAdBtn, 420)
        );

    protected override void OnShow(object?[] args)
    {
        var offered = args.Required<Dictionary<int, int>>(0).Where(booster => booster.Value > 0).ToList();
        layout.DestroyChildren();
        foreach (var (id, count) in offered)
            layout
                .Add(Kit.Reward(id, count, RoomForBoosters - RoomLostToEach * offered.Count))
                .Require<PropControl>()
                .LabelCount.Text = $"x{count}";
        BIClientLog.REWARD_AD_BUTTON_SHOW(Window);
    }

    protected override void OnClose() => SendNotification(Const.Event.NOTICE_AD_PLANE_WINDOW_CLOSE);

    void OnClickAdBtn()
    {
        if (!HasCubeToSpare())
            HallTipWindow.ShowWord("ToyPlane_tip");
        else if (!this.PlayRewarded(Window, OnPlayAdSuccess, OnPlayAdFail))
            BIClientLog.PLAY_AD_FAIL(Window);
        BIClientLog.REWARD_AD_BUTTON_CLICK(Window, OpenTime);
    }

    static bool HasCubeToSpare()
    {
        var slot = LevelManager.GetRandomNormalCubeInMap();
        // Picking a cube reserves it.
        slot?.IsChoose = false;
        return slot is not null;
    }

    static void OnPlayAdFail()
    {
        BIClientLog.PLAY_AD_FAIL(Window);
        WindowAds.ShowFailure();
    }

    void OnPlayAdSuccess()
    {
        AdsConfigModel.Instance.AddIncentiveUseTime(ADPlaneBtn.Placement);
        SendNotification(Const.Event.NOTICE_AD_PLANE_PLAY_SUCCESS);
        BIClientLog.PLAY_AD_SUCCESS(Window, reward: null);
        Close();
    }

    void OnClickCloseBtn()
    {
        BIClientLog.REWARD_NOAD_BUTTON_CLICK(Window, "close_btn");
        Close();
    }
}
