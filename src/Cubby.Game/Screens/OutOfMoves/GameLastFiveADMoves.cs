namespace Cubby.Screens;

/// <summary>
/// Offers moves for an ad shortly before they run out, and goes away by itself. Its parameters are the seconds that it
/// stays and, in a main level, the moves on offer and the moves left.
/// </summary>
sealed class GameLastFiveADMoves : BaseWindow
{
    const string WindowName = nameof(GameLastFiveADMoves);
    const float GrowSeconds = 0.8f;
    const float ShrinkSeconds = 1;

    Node content = null!;
    Label offerText = null!;
    Label movesText = null!;
    Tween? action;
    int stayTime;
    int addMoves;
    int lastMoves;
    bool isAdPlay;
    bool isCompleted;

    public GameLastFiveADMoves() =>
        (WindowAnimation, TouchMode, Mask, ViewName) = (WindowAnimation.None, TouchMode.None, 0, "pupop_moves_ad");

    /// <summary>Takes the offer away when the moves have run out, unless its ad is already playing.</summary>
    public static void Withdraw()
    {
        if (ViewFactory.Instance.GetWindow<GameLastFiveADMoves>() is { isAdPlay: false } offer)
            offer.Close();
    }

    string CountText => $"{lastMoves}-{addMoves}";

    protected override Node Layout() => ViewRoot.Around(Offer());

    Node Offer() =>
        Kit.Panel(660, 210)
            .Named("content")
            .At(Anchor.Bottom, 0, 124)
            .With(new HitArea())
            .With(
                Kit.Picture("screens/moves_badge", 140)
                    .At(Anchor.Left, 112, 6)
                    .Pulsing()
                    .With(
                        Kit.Label(Styles.Rimmed("blue", 58), 108, 80)
                            .Named("Ads_add3moves")
                            .At(0, 5)
                            .Bind(out movesText)
                    ),
                Kit.Label(Styles.Strong.Sized(32), 380, 50).Named("Ads_3moves").At(70, 50).Bind(out offerText),
                Kit.AdButton("watch_ad", OnADClick, 360, 88).At(70, -24),
                // Over the strip's corner, as a dialog's close stands, and clear of the offer.
                Kit.CloseButton(OnCloseBtnClick).At(Anchor.TopRight, -24, -26)
            )
            .Bind(out content);

    protected override void OnShow(object?[] args)
    {
        (addMoves, lastMoves) = MonthActivityHelper.IsInSideLevel
            ? (GlobalFunc.GetAdReward(VkConst.ADBtnPos.SideLevelLastFive).GetValueOrDefault(VkConst.PROP_ID.MOVES), 0)
            : (args.Required<int>(1), args.Required<int>(2));
        offerText.Text = Word.Format("Ads_3moves", addMoves);
        movesText.Text = Word.Format("Ads_add3moves", addMoves);

        stayTime = args.Required<int>(0);
        action?.Kill();
        action = Tween
            .Sequence(content.Scaled(0))
            .Append(content.ScaleTo(1, GrowSeconds).SetEase(Ease.OutBack))
            .AppendCallback(() => GameSetting.PlayEffect("UI_pupop_appear_01"))
            .AppendInterval(stayTime)
            .Append(Shrink())
            .OnComplete(GoAway);
        BIClientLog.REWARD_AD_BUTTON_SHOW(WindowName, CountText);
    }

    protected override void OnClose()
    {
        action?.Kill();
        BIClientLog.REWARD_NOAD_BUTTON_CLICK(WindowName, "close_btn", CountText);
    }

    Tween Shrink() => content.ScaleTo(0, ShrinkSeconds).SetEase(Ease.InBack);

    void GoAway()
    {
        if (!isAdPlay && TryLeave())
            Close();
    }

    void OnCloseBtnClick()
    {
        if (isAdPlay || !TryLeave())
            return;
        action?.Kill();
        action = Shrink().OnComplete(Close);
    }

    void OnADClick()
    {
        if (IsLeaving || isAdPlay)
            return;
        // The panel stays at the size it has reached, and no longer goes away by itself.
        action?.Kill();
        isAdPlay = SwallowsBackKey = this.PlayRewardedOnTap(
            WindowName,
            OnPlayAdSuccess,
            OnPlayAdFail,
            count: CountText,
            closed: OnAdClose
        );
    }

    void OnPlayAdSuccess()
    {
        isCompleted = true;
        BIClientLog.PLAY_AD_SUCCESS(WindowName, reward: null, CountText);
    }

    // When its moves reach the level.
    static void CountAd()
    {
        if (MonthActivityHelper.IsInSideLevel)
            WindowAds.CountPlay(VkConst.ADBtnPos.SideLevelLastFive);
        else
            LayerConfigModel.Instance.CountAdPlay(VkConst.LayerAdPos.NoMovesAd);
    }

    void OnAdClose()
    {
        if (isCompleted)
        {
            GameAddMovesAniWindow.PlayAcceptedSounds();
            ViewFactory.Instance.PopupWindow<GameAddMovesAniWindow>(addMoves, false)?.CountAdOnLanding(CountAd);
            BIClientLog.PLAY_REWARD_RECEIVED(WindowName, CountText);
        }
        Close();
    }

    void OnPlayAdFail()
    {
        Close();
        WindowAds.ShowFailure();
        BIClientLog.PLAY_AD_FAIL(WindowName, CountText);
    }
}
