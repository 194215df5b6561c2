namespace Cubby.Lobby;

/// <summary>Lists what the player receives, and grants it as it shows. Its parameters are a <see cref="RewardData"/> and whether a guide may talk.</summary>
sealed class ClaimRewardWindow : BaseWindow
{
    const string ShopTitle = "shop";
    const float CloseInLevelSeconds = 0.1f;
    const float TitleFadeSeconds = 0.5f;

    // Rewards that come while the window is up join those that it shows.
    readonly List<RewardData> rewards = [];
    RewardGrid grid = null!;
    Label title = null!;
    Node rays = null!;
    Node acceptBtn = null!;

    public ClaimRewardWindow() => (Mask, CanCloseBySys) = (0.78f, false);

    public override void OnClickReturnBtn()
    {
        if (acceptBtn.ActiveSelf)
            OnClickNormalClaimBtn();
    }

    protected override Node Layout() =>
        Kit.Area()
            .With(
                Kit.Rays(820).At(0, 30).Bind(out rays),
                Kit.Label(Styles.Cheer, 660, 110).At(0, 400).Bind(out title),
                RewardGrid.Create(600, 520, out grid).At(0, 30),
                Kit.Button("claim", ButtonColour.Green, OnClickNormalClaimBtn).At(0, -350).Bind(out acceptBtn)
            );

    protected override void OnShow(object?[] args)
    {
        var reward = args.Required<RewardData>(0);
        rewards.Add(reward);
        title.Text = Word.GetWord(reward.Title == ShopTitle ? "reward_bought" : "reward_title");
        GameSetting.PlayEffect("ui_adreward");
        if (reward.Title != ShopTitle)
            reward.PropInfos.ForEach(prop => PropHelper.Grant(prop));
        grid.Show([
            .. rewards
                .SelectMany(each => each.PropInfos)
                .OrderByDescending(prop => prop.PropId == VkConst.PROP_ID.HEART_TIME),
        ]);
        Effect.PlayOnce("reward_burst", grid.Node);

        if (args.At<bool>(1) && !GameHouseModel.Instance.IsFinishSuccessGuide)
            TalkFirst();
        ViewFactory.Instance.GetWindow<HallShopView>()?.Node.SetActive(false);
    }

    static void Report(PropInfo prop, string source)
    {
        var diamonds = GameHouseModel.Instance.DiamondCount;
        if (prop.PropId == VkConst.PROP_ID.PEARL)
            BIClientLog.IDLE_DIAMOND_CHANGE(diamonds, prop.Count, diamonds + prop.Count, source);
        else
            PropHelper.LogReward(prop, source, joint: "");
    }

    void TalkFirst()
    {
        acceptBtn.SetActive(false);
        HouseTalkWindow.Play(GameHouseModel.GuideTalk("g1"), "guide", "g1", () => acceptBtn.SetActive(true));
    }

    void OnClickNormalClaimBtn()
    {
        if (!TryLeave())
            return;
        if (grid.Shown.Count == 0)
        {
            Log.Info("没有可领取奖励");
            Close();
            RunActions();
        }
        else if (GameRunningData.Instance.IsGaming)
        {
            Confirm();
            RunActions();
            After(CloseInLevelSeconds, CloseUnlessRefilled);
        }
        else
        {
            foreach (var reward in rewards)
                if (reward.Source is { } source)
                    reward.PropInfos.ForEach(prop => Report(prop, source));
            PlayClaim();
        }
    }

    static void Confirm() => SendNotification(VkConst.Event.NOTICE_CHAGRE_RESULT_CONFIRM, true);

    void CloseUnlessRefilled()
    {
        if (rewards.Count == 0)
            Close();
    }

    void RunActions()
    {
        RewardData[] claimed = [.. rewards];
        rewards.Clear();
        foreach (var reward in claimed)
            reward.Action?.Invoke();
    }

    void PlayClaim()
    {
        ChangeMask(0);
        rays.SetActive(false);
        title.Node.ScaleTo(1.1f, TitleFadeSeconds);
        title.Node.FadeTo(0, TitleFadeSeconds);
        Tween
            .Sequence(this)
            .Append(acceptBtn.ScaleTo(0.85f, 0.15f))
            .Append(acceptBtn.ScaleTo(1.2f, 0.16f))
            .Append(acceptBtn.ScaleTo(0, 0.25f))
            .Join(acceptBtn.FadeTo(0, 0.25f))
            .OnComplete(() =>
            {
                Close();
                PropHelper.ShowCliamRewardAni(grid.Shown, (Action)RunActions + Confirm);
            });
    }
}
