namespace Cubby.Events;

// The layout, with the bar of gold medals and its gift giftPackages.
sealed partial class MedalMatchRankWindow
{
    const float BarWidth = 520;
    const float FillSeconds = 0.5f;
    const float PreviewWidth = 340;

    readonly List<Node> giftPackages = [];
    readonly List<Label> giftsScoreText = [];
    RecyclingList listView = null!;
    const string ProgressGlow = "UIeffect_PiggyBank_ProgressBar";
    const float GlowBehindHead = 15;

    ProgressBar progress = null!;
    Node progressAni = null!;
    CountDownTimer countDown = null!;
    RewardStrip previewStrip = null!;
    Image titleIcon = null!;
    Label titleText = null!;
    Label progressText = null!;
    Node maskNode = null!;
    Node giftDetail = null!;
    bool hasPlaySliderAni;

    // A configuration without three thresholds keeps these.
    static int[] Thresholds => MedalSeason.Config.GiftArr is { Length: >= 3 } gifts && gifts[2] > 0 ? gifts : [2, 4, 6];

    protected override Node Layout() =>
        Kit.Page(
            "mc_title",
            OnClickCloseBtn,
            Kit.Panel(680, 400)
                .Docked(Anchor.Top, 0, -10)
                .With(
                    Kit.Picture(MedalSeason.IconOf(1), 150, 150)
                        .Named("cup")
                        .At(-226, 98)
                        .OnTap(OnClickCupBtn)
                        .Bind(out titleIcon),
                    Kit.Label(Styles.Strong.Sized(42), 360, 60).At(50, 136).Bind(out titleText),
                    Kit.Countdown(finishWord: "Finished").At(50, 72).Bind(out countDown),
                    Kit.RoundButton("info", ButtonColour.Blue, () => Open<MedalMatchHelp1Window>("help")).At(276, 140),
                    Kit.ProgressBar(BarWidth, 36, "gold")
                        .At(-10, -88)
                        .Bind(out progress)
                        .With(MedalSeason.BoxTones.Select(Box))
                        .With(Effect.Create(ProgressGlow).Hidden().Bind(out progressAni)),
                    Kit.Picture(MedalSeason.MedalOf(1), 62).At(-BarWidth / 2 - 20, -84),
                    Kit.Label(Styles.Heading.Sized(28), 560, 40).At(0, -142).Bind(out progressText)
                ),
            Kit.List(
                    ZoneWidth,
                    720,
                    () =>
                        MatchRankCell.Create(
                            RankCellNames.Medal,
                            MedalSeason.MedalOf(4),
                            CreateGiftContent,
                            RowPitch - RowGap
                        ),
                    spacing: 0
                )
                .Named("listScroll")
                .Docked(Anchor.Bottom, 0, 10)
                .Bind(out listView),
            new Node("preview")
                .Stretched()
                .With(new Button(() => maskNode.SetActive(false)) { PressedScale = 1 })
                .With(
                    Kit.Bubble(
                            PreviewWidth,
                            tailX: null,
                            Kit.RewardStrip(width: PreviewWidth - 40, height: 90).Bind(out previewStrip)
                        )
                        .Bind(out giftDetail)
                )
                .Hidden()
                .Bind(out maskNode)
        );

    Node Box(string tone, int index)
    {
        giftPackages.Add(
            Kit.Picture($"kit/gift:{tone}", 78).Named($"gift{index}").At(0, 62).OnTap(() => OnClickGiftBtn(index))
        );
        var mark = new Node("giftTrans").With(
            giftPackages[index],
            Kit.Label(Styles.Number.Sized(26), 60, 36).Bind(out Label threshold)
        );
        giftsScoreText.Add(threshold);
        return mark.At(BarWidth * ((float)Thresholds[index] / Thresholds[2] - 0.5f) - 14, 0);
    }

    void UpdateSlider()
    {
        var (won, most) = (MedalSeason.Own.GetInt("goldCount"), Thresholds[2]);
        var gold = Math.Min(won, most);
        foreach (var (index, label) in giftsScoreText.Index())
            label.Text = $"{Thresholds[index]}";
        progressText.Text = Word.Format("mc_medal", gold, most);
        ShowBoxes();

        var isFresh =
            GameRunningData.Instance.LastGameData is { WinFlag: true, WinPlayTimes: 1 }
            && !MonthActivityHelper.IsInSideLevel;
        if (hasPlaySliderAni || won > most || won == 0 || !isFresh)
        {
            progress.Value = (float)gold / most;
            UpdateGift(gold, isAnimated: false);
            return;
        }
        hasPlaySliderAni = true;
        progress.Value = (gold - 1f) / most;
        progressAni.SetActive(true);
        progress.FillTo((float)gold / most, FillSeconds).OnComplete(() => UpdateGift(gold, isAnimated: true));
        // The glow rides the bar's head as it fills.
        Tween
            .Progress(FillSeconds, _ => progressAni.X = progress.Value * BarWidth - BarWidth / 2 - GlowBehindHead)
            .SetEase(Ease.Linear)
            .SetTarget(progressAni);
    }

    void UpdateGift(int gold, bool isAnimated)
    {
        foreach (
            var index in Enumerable
                .Range(0, giftPackages.Count)
                .Where(index => gold >= Thresholds[index] && MedalSeason.BoxState(index) == 0)
        )
        {
            MedalSeason.RaiseBox(index, MedalSeason.BoxReached);
            if (isAnimated)
                After(FillSeconds, () => OpenBox(index));
        }
        ShowBoxes();
    }

    void ShowBoxes()
    {
        foreach (var (index, box) in giftPackages.Index())
        {
            var state = MedalSeason.BoxState(index);
            box.Require<Image>()
                .Show($"kit/gift:{MedalSeason.BoxTones[index]}" + (state == MedalSeason.BoxClaimed ? ":open" : ""));
            box.DestroyChildren();
            if (state == MedalSeason.BoxReached)
                box.With(Kit.RedDot(30).At(30, 28).Hidden(false).Pulsing(1.25f), Effect.Create("league_glow"));
        }
    }

    void OnClickGiftBtn(int index)
    {
        MedalSeason.ReportButton(WindowName, $"gift{index}");
        var state = MedalSeason.BoxState(index);
        if (state == MedalSeason.BoxClaimed)
            HallTipWindow.ShowWord("Task_tip2");
        else if (state == MedalSeason.BoxReached)
            OpenBox(index);
        else
            CreateGiftContent(giftPackages[index], MedalMatchConfigModel02.Instance.GetReward(index));
    }

    void OpenBox(int index)
    {
        if (
            IsShow
            && MedalSeason.BoxState(index) == MedalSeason.BoxReached
            && !ViewFactory.Instance.IsWindowOpen<MedalMatchGiftWindow>()
        )
            ViewFactory.Instance.PopupWindow<MedalMatchGiftWindow>(
                index,
                giftPackages[index].WorldPosition,
                MedalMatchConfigModel02.Instance.GetReward(index)
            );
    }

    /// <summary>Shows what a gift holds, in a bubble over it.</summary>
    void CreateGiftContent(Node gift, List<PropInfo> rewards)
    {
        var (place, reach) = (maskNode.ToLocal(gift.WorldPosition), (Screen.Width - PreviewWidth) / 2);
        previewStrip.Show(rewards);
        maskNode.SetActive(true);
        giftDetail.At(Math.Clamp(place.X, -reach, reach), place.Y + 106).PopIn(0.2f);
    }
}
