/*
 * Gathers rewards in a list, shows them as scaled cells and, on the claim button, sends them off
 * and runs their callbacks. OnShow adds to the list, and LayOut redraws all of it and fills
 * propAniDict, which maps a prop to the node it flies from. OnClickNormalClaimBtn then takes one
 * of three ways: it closes at once when nothing is shown, confirms briefly in a level, or plays
 * PlayClaim's animation in the lobby. Each way leads to RunActions, which empties the list for the
 * next showing.
 */
namespace Cubby.Lobby;

/// <summary>Lists what the player receives, and grants it as it shows. Its parameters are a <see cref="RewardData"/> and whether a guide may talk.</summary>
sealed class ClaimRewardWindow : BaseWindow
{
    protected override string resourceSkin => "Skin1";

    const string ShopTitle = "shop";
    const float CloseInLevelSeconds = 0.1f;
    const float TitleFadeSeconds = 0.5f;
    const float GroupWidth = 640;
    const int CoinRowCount = 9;

    static readonly (float Scale, float Seconds)[] ButtonPress =
    [
        (0.9f, 0.05f),
        (0.85f, 0.1f),
        (1.15f, 0.06f),
        (1.2f, 0.1f),
    ];

    // Rewards that come while the window is up join those that it shows.
    readonly List<RewardData> rewards = [];
    readonly Dictionary<PropInfo, Node> propAniDict = [];
    Node propGroup = null!;
    GridLayout layout = null!;
    Node propCoin = null!;
    Label congratulationTitle = null!;
    Label buySuccessTitle = null!;
    Label title = null!;
    Node rays = null!;
    Node acceptBtn = null!;

    public ClaimRewardWindow()
    {
        ViewName = "common_reward";
        (Mask, CanCloseBySys, MaskName) = (0.78f, false, "_maskImage");
    }

    /// <summary>
    /// Going back claims as the button does, but does nothing while TalkFirst has the button
    /// hidden.
    /// </summary>
    public override void OnClickReturnBtn()
    {
        if (acceptBtn.ActiveSelf)
            OnClickNormalClaimBtn();
    }

    protected override Node Layout() =>
        Kit.Area()
            .With(
                Kit.Rays(820).Named("_effectObj").At(0, 30).Bind(out rays),
                Title("_congratulationTitleImage", "reward_title").Bind(out congratulationTitle),
                Title("_buySuccessTitleImage", "reward_bought").Bind(out buySuccessTitle),
                new Node("rewards").Sized(GroupWidth, 0).At(0, 30).With(layout = new GridLayout()).Bind(out propGroup),
                Kit.Area(GroupWidth, PropControl.Side).Named("coin_row").At(0, 230).Hidden().Bind(out propCoin),
                Kit.Button("claim", ButtonColour.Green, OnClickNormalClaimBtn).At(0, -350).Bind(out acceptBtn)
            );

    static Node Title(string name, string word) =>
        Kit.Label(Styles.Cheer, 660, 110, Word.GetWord(word)).Named(name).At(0, 400).Hidden();

    protected override void OnShow(object?[] args)
    {
        var reward = args.Required<RewardData>(0);
        rewards.Add(reward);
        var isShop = reward.Title == ShopTitle;
        congratulationTitle.Node.SetActive(!isShop);
        buySuccessTitle.Node.SetActive(isShop);
        title = isShop ? buySuccessTitle : congratulationTitle;
        GameSetting.PlayEffect("ui_adreward");
        // Only the reward that has just come is granted, as those already in the list had their
        // turn when they came. A shop reward is shown here but not granted.
        if (reward.Title != ShopTitle)
            reward.PropInfos.ForEach(prop => PropHelper.Grant(prop));
        LayOut([.. rewards.SelectMany(each => each.PropInfos)]);
        Effect.PlayOnce("reward_burst", Node, propGroup.WorldPosition);

        if (args.At<bool>(1) && !GameHouseModel.Instance.IsFinishSuccessGuide)
            TalkFirst();
        ViewFactory.Instance.GetWindow<HallShopView>()?.Node.SetActive(false);
    }

    /// <summary>The common scale of a number of rewards: 2 for one, 1 for nine.</summary>
    public static float ScaleOf(int count) => 2 - 0.125f * (count - 1);

    // Every reward's cell grows with the common scale; exactly nine rewards give the coins a row of their own.
    void LayOut(IReadOnlyList<PropInfo> props)
    {
        propGroup.DestroyChildren();
        propCoin.DestroyChildren();
        propAniDict.Clear();
        var scale = ScaleOf(props.Count);
        var hasCoinRow = props.Count == CoinRowCount && props.Any(prop => prop.PropId == VkConst.PROP_ID.COIN);
        propCoin.SetActive(hasCoinRow);
        var coinIsPlaced = false;
        foreach (var prop in props)
        {
            // Only the first coin goes to the row: nine rewards with two coins leave one coin
            // among the eight in the grid.
            var isInCoinRow = hasCoinRow && !coinIsPlaced && prop.PropId == VkConst.PROP_ID.COIN;
            coinIsPlaced |= isInCoinRow;
            var node = (isInCoinRow ? propCoin : propGroup).Add(Kit.Reward(prop).Scaled(scale));
            // A timed heart moves to the front of its group, or to second place once the coin row
            // has its coin.
            if (prop.PropId == VkConst.PROP_ID.HEART_TIME)
                node.SiblingIndex = coinIsPlaced ? 1 : 0;
            // A prop equal to an earlier one still gets its cell, but only the first node is kept
            // to fly from.
            propAniDict.TryAdd(prop, node);
        }
        layout.CellSize = new Vector2(PropControl.Side) * scale;
        layout.Rebuild();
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
        if (propAniDict.Count == 0)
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
            // This must come before RunActions, which clears the list; rewards without a source
            // are passed over.
            foreach (var reward in rewards)
                if (reward.Source is { } source)
                    reward.PropInfos.ForEach(prop => Report(prop, source));
            PlayClaim();
        }
    }

    static void Confirm() => SendNotification(VkConst.Event.NOTICE_CHAGRE_RESULT_CONFIRM, true);

    void CloseUnlessRefilled()
    {
        // RunActions has emptied the list, so a reward in it now came with a later showing, which
        // needs the window to stay.
        if (rewards.Count == 0)
            Close();
    }

    void RunActions()
    {
        // The list is copied and cleared before any callback runs, so a callback may open this
        // window again: its reward joins an empty list and leaves this loop undisturbed.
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
        // The press takes 0.05 + 0.1 + 0.06 + 0.1 = 0.31 seconds and the vanishing 0.25, so the
        // window closes after about 0.56, when the title's fade of 0.5 is over.
        var press = Tween.Sequence(this);
        foreach (var (scale, seconds) in ButtonPress)
            press.Append(acceptBtn.ScaleTo(scale, seconds));
        press
            .Append(acceptBtn.ScaleTo(0, 0.25f))
            .Join(acceptBtn.FadeTo(0, 0.25f))
            .OnComplete(() =>
            {
                Close();
                // The joined delegate calls RunActions first and Confirm after it, the reverse of
                // the order in a level. Until then the rewards stay in the list.
                PropHelper.ShowCliamRewardAni(new(propAniDict), (Action)RunActions + Confirm);
            });
    }
}
