/*
 * Builds the ranking page and runs its bar of gold medals, its three gift boxes and the preview of
 * a gift. Box fills parallel lists while Layout runs, and later methods find a box's node, figure,
 * mark and label by the same index. UpdateSlider sets or animates the bar and then calls
 * UpdateGift, which raises the state of newly reached boxes in MedalSeason; ShowBoxes draws
 * whatever states it finds there. A tap goes through OnClickGiftBtn to OpenBox or to the preview,
 * whose one bubble also serves the gifts of the ranking's rows.
 */
namespace Cubby.Events;

// The layout, with the bar of gold medals and its gift boxes.
sealed partial class MedalMatchRankWindow
{
    const float BarWidth = 520;
    /// <summary>
    /// Times the bar's fill and the glow that rides it, which must end together, and also the wait
    /// between a box's hop and its opening.
    /// </summary>
    const float FillSeconds = 0.5f;

    // The preview of a gift hangs from its top right, beside and under what was tapped, as wide as its rewards.
    const float PreviewPitch = 80;
    const float PreviewHeight = 100;
    static readonly Vector2 PreviewPropSize = new(60, 60);
    /// <summary>
    /// In world units, as it is added to a box's world position; the sizes above are in layout
    /// units.
    /// </summary>
    static readonly Vector2 BoxPreviewOffset = new(1.2f, -0.8f);
    const float LastBoxPreviewNudge = 1.8f;
    const float CellPreviewDrop = 0.5f;

    const float BoxSize = 78;

    // The last box keeps its place at the bar's end, a little in from it.
    const float LastBoxInset = 14;

    // The list fills what the header leaves of the page, so a taller window shows more rows, not a gap.
    const float HeaderTop = 10;
    const float HeaderHeight = 400;
    const float ListGap = 10;

    // A box's clips are its prefix and one of these: reached and waiting, shut, and claimed.
    const string ReachedClip = "Animation_task_reward_Standby";
    const string ShutClip = "task_reward_Standby";
    const string ClaimedClip = "task_reward_open";
    /// <summary>
    /// Indexed as the boxes are, so the order must match that of the tones they are built from.
    /// </summary>
    static readonly string[] _boxName = ["green_", "blue_", "gold_"];

    /// <summary>
    /// This list and the next three run in step: Box adds one entry to each, in index order.
    /// </summary>
    readonly List<Node> boxes = [];
    readonly List<Skeleton> giftPackages = [];
    readonly List<Node> boxMarks = [];
    readonly List<Label> giftsScoreText = [];
    MedalMatchScrollView listView = null!;
    const string ProgressGlow = "UIeffect_PiggyBank_ProgressBar";
    const float GlowBehindHead = 15;

    ProgressBar progress = null!;
    Node progressAni = null!;
    CountDownTimer countDown = null!;
    /// <summary>
    /// The preview's cells, kept for reuse: the list grows to the longest gift shown so far, and
    /// cells not needed are hidden.
    /// </summary>
    readonly List<Node> _propTrans = [];
    Node previewRow = null!;
    Image titleIcon = null!;
    Label titleText = null!;
    Label progressText = null!;
    Node maskNode = null!;
    Node giftDetail = null!;
    Node waittingPos = null!;
    /// <summary>
    /// Lets the bar's fill play once in this window's life; later calls set the bar at once.
    /// </summary>
    bool hasPlaySliderAni;

    // A configuration without three thresholds keeps these.
    static int[] Thresholds => MedalSeason.Config.giftArr is { Length: >= 3 } gifts && gifts[2] > 0 ? gifts : [2, 4, 6];

    /// <summary>
    /// The mask comes after the list and before the bubble, so that it covers the page but not the
    /// preview, and a tap outside the bubble closes it. The header's 10 + 400 and the gap of 10
    /// start the list 420 below the top; waittingPos takes the same area, so the loading sign
    /// stands where the list will.
    /// </summary>
    protected override Node Layout() =>
        Kit.Page(
            "mc_title",
            OnClickCloseBtn,
            Kit.Panel(680, HeaderHeight)
                .Docked(Anchor.Top, 0, -HeaderTop)
                .With(
                    Kit.Area(150, 150)
                        .Named("cup")
                        .At(-226, 98)
                        .OnTap(OnClickCupBtn)
                        .With(Kit.Picture(MedalSeason.IconOf(1), 150, 150).Named("titleIcon").Bind(out titleIcon)),
                    Kit.Label(Styles.Strong.Sized(42), 360, 60).At(50, 136).Named("titleText").Bind(out titleText),
                    Kit.Countdown(finishWord: "Finished").Named("countDown").At(50, 72).Bind(out countDown),
                    Kit.RoundButton("info", ButtonColour.Blue, () => Open<MedalMatchHelp1Window>("help")).At(276, 140),
                    Kit.ProgressBar(BarWidth, 36, "gold")
                        .At(-10, -88)
                        .Named("progress")
                        .Bind(out progress)
                        .With(MedalSeason.BoxTones.Select(Box))
                        .With(Effect.Create(ProgressGlow).Hidden().Named("progressAni").Bind(out progressAni)),
                    Kit.Picture(MedalSeason.MedalOf(1), 62).At(-BarWidth / 2 - 20, -84),
                    Kit.Label(Styles.Heading.Sized(28), 560, 40)
                        .At(0, -142)
                        .Named("progressText")
                        .Bind(out progressText)
                ),
            new Node("waittingPos").StretchedTall(HeaderTop + HeaderHeight + ListGap, ListGap).Bind(out waittingPos),
            MedalMatchScrollView
                .Create(0)
                .Named("listScroll")
                .StretchedTall(HeaderTop + HeaderHeight + ListGap, ListGap)
                .Bind(out listView),
            new Node("maskNode")
                .Stretched()
                .With(new Button(HideGiftDetail) { PressedScale = 1 })
                .Hidden()
                .Bind(out maskNode),
            Kit.Picture("kit/bubble", PreviewPitch, PreviewHeight)
                .Named("giftDetail")
                .Pivoted(Anchor.TopRight)
                .With(Kit.Row(PreviewPitch - PreviewPropSize.X).Bind(out previewRow))
                .Hidden()
                .Bind(out giftDetail)
        );

    /// <summary>
    /// Returns a holder with the box and its threshold under it. The holder is what gets placed
    /// along the bar, while the lists keep the box itself, whose world position the previews and
    /// the gift window start from.
    /// </summary>
    Node Box(string tone, int index)
    {
        var box = ChestKind
            .Figure(tone, BoxSize, out var figure)
            .Named($"gift{index}")
            .At(0, 62)
            .OnTap(() => OnClickGiftBtn(index))
            .With(new Node("mark").Bind(out var mark));
        boxes.Add(box);
        figure.Node.Name = "giftPackages";
        giftPackages.Add(figure);
        boxMarks.Add(mark);
        var trans = new Node("giftTrans").With(
            box,
            Kit.Label(Styles.Number.Sized(26), 60, 36).Named("giftsScoreText").Bind(out Label threshold)
        );
        giftsScoreText.Add(threshold);
        // Measured from the bar's middle. With thresholds 2, 4 and 6 the first two boxes stand at
        // 520 * (2/6 - 0.5), about -87, and at about 87; the last is held at 260 - 14 = 246.
        // Without the cast, whole-number division would put the first two at the bar's left end.
        var x = index == 2 ? BarWidth / 2 - LastBoxInset : BarWidth * ((float)Thresholds[index] / Thresholds[2] - 0.5f);
        return trans.At(x, 0);
    }

    /// <summary>
    /// Fills in the thresholds and the medal count, then either sets the bar at once or plays the
    /// gain of the last medal.
    /// </summary>
    void UpdateSlider()
    {
        var (won, most) = (MedalSeason.Own.GetInt("goldCount"), Thresholds[2]);
        // Caps the count for the text and the bar: 8 medals of 6 read as 6 and fill it exactly.
        var gold = Math.Min(won, most);
        foreach (var (index, label) in giftsScoreText.Index())
            label.Text = $"{Thresholds[index]}";
        progressText.Text = Word.Format("mc_medal", gold, most);
        ShowBoxes([]);

        // Only a win at the first attempt, outside a side level, counts as having just earned a
        // gold medal.
        var isFresh =
            GameRunningData.Instance.LastGameData is { WinFlag: true, WinPlayTimes: 1 }
            && !MonthActivityHelper.IsInSideLevel;
        // Past the last threshold the bar was full already, so there is no gain to show; a count
        // equal to it still plays the last step.
        if (hasPlaySliderAni || won > most || won == 0 || !isFresh)
        {
            progress.Value = (float)gold / most;
            UpdateGift(gold, isAnimated: false);
            return;
        }
        hasPlaySliderAni = true;
        // Starts one medal short: with 3 of 6 the bar runs from 2/6 to 3/6. The boxes are raised
        // only when the fill completes, so none opens before the bar gets there.
        progress.Value = (gold - 1f) / most;
        progressAni.SetActive(true);
        progress.FillTo((float)gold / most, FillSeconds).OnComplete(() => UpdateGift(gold, isAnimated: true));
        // The glow rides the bar's head as it fills.
        Tween.Progress(FillSeconds, _ => PlaceGlow()).SetEase(Ease.Linear).SetTarget(progressAni);
    }

    /// <summary>
    /// Turns the bar's value into a place measured from its middle: at 0.5 that is 260 - 260 - 15 =
    /// -15, just behind the head.
    /// </summary>
    void PlaceGlow() => progressAni.X = progress.Value * BarWidth - BarWidth / 2 - GlowBehindHead;

    void UpdateGift(int gold, bool isAnimated)
    {
        // The list is made before any state is raised: the filter asks for state 0, so running it
        // again after RaiseBox would no longer find these boxes.
        var reached = Enumerable
            .Range(0, giftPackages.Count)
            .Where(index => gold >= Thresholds[index] && MedalSeason.BoxState(index) == 0)
            .ToList();
        foreach (var index in reached)
        {
            MedalSeason.RaiseBox(index, MedalSeason.BoxReached);
            if (isAnimated)
                HopOnce(index);
        }
        // Boxes that hop are named here so that ShowBoxes leaves their clip alone; it would
        // otherwise replace the hop with the looping one.
        ShowBoxes(isAnimated ? reached : []);
    }

    // A box that has just been reached hops once and then opens, unless a gift is already open: then it waits.
    void HopOnce(int index)
    {
        giftPackages[index].Play(_boxName[index] + ReachedClip, loop: false);
        After(
            FillSeconds,
            () =>
            {
                // Matters when one win reaches two boxes: if the first has opened its gift, the
                // second loops its waiting clip until it is tapped.
                if (ViewFactory.Instance.IsWindowOpen<MedalMatchGiftWindow>())
                    giftPackages[index].Play(_boxName[index] + ReachedClip, loop: true);
                else
                    OpenBox(index);
            }
        );
    }

    void ShowBoxes(List<int> hopping)
    {
        foreach (var (index, figure) in giftPackages.Index())
        {
            var state = MedalSeason.BoxState(index);
            var (clip, loops) = state switch
            {
                MedalSeason.BoxReached => (ReachedClip, true),
                MedalSeason.BoxClaimed => (ClaimedClip, false),
                _ => (ShutClip, false),
            };
            // A clip that is already playing is left to run, since this method is called again at
            // each update and would restart it.
            if (!hopping.Contains(index) && figure.Current != _boxName[index] + clip)
                figure.Play(_boxName[index] + clip, loops);
            // Marks are rebuilt from nothing, so repeated calls don't pile up dots and glows, and
            // a claimed box loses its own.
            boxMarks[index].DestroyChildren();
            if (state == MedalSeason.BoxReached)
                boxMarks[index]
                    .With(Kit.RedDot(30).At(30, 28).Hidden(false).Pulsing(1.25f), Effect.Create("league_glow"));
        }
    }

    void OnClickGiftBtn(int index)
    {
        MedalSeason.ReportButton(WindowName, $"gift{index}");
        // A record whose boxes are not a list says nothing of any box.
        if (MedalSeason.Own["giftStatus"] is not { IsArray: true })
            return;
        var state = MedalSeason.BoxState(index);
        if (state == MedalSeason.BoxClaimed)
            HallTipWindow.ShowWord("Task_tip2");
        else if (state == MedalSeason.BoxReached)
            OpenBox(index);
        else
            ShowGiftDetail(index);
    }

    void OpenBox(int index)
    {
        // Checked here because HopOnce calls this after a delay, by when the window may be hidden,
        // the box claimed or another gift open.
        if (
            IsShow
            && MedalSeason.BoxState(index) == MedalSeason.BoxReached
            && !ViewFactory.Instance.IsWindowOpen<MedalMatchGiftWindow>()
        )
            ViewFactory.Instance.PopupWindow<MedalMatchGiftWindow>(
                index,
                boxes[index].WorldPosition,
                MedalMatchConfigModel02.Instance.GetReward(index)
            );
    }

    void ShowGiftDetail(int index)
    {
        var nudge = index == 2 ? LastBoxPreviewNudge : 0;
        PlaceGiftDetail(boxes[index].WorldPosition + BoxPreviewOffset + new Vector2(nudge, 0));
        CreateGiftContent(MedalMatchConfigModel02.Instance.GetReward(index));
    }

    void ShowCellGiftDetail(Json gift)
    {
        // The row sends the world position of what was tapped along with its prizes.
        PlaceGiftDetail(new(gift.GetFloat("x"), gift.GetFloat("y") - CellPreviewDrop));
        CreateGiftContent(MatchPrize.Read(gift["prizeList"]));
    }

    // The last gift's preview would hang past the screen's edge, so the screen holds it in.
    void PlaceGiftDetail(Vector2 world)
    {
        maskNode.SetActive(true);
        giftDetail.SetActive(true);
        giftDetail.WorldPosition = world;
        // The bubble's pivot is its top right corner, so its X is its right edge and can be
        // compared with the parent's.
        var (place, edge) = (giftDetail.LocalPosition, giftDetail.Parent!.Rect.Max.X);
        giftDetail.LocalPosition = place with { X = Math.Min(place.X, edge) };
    }

    void CreateGiftContent(List<PropInfo> rewards)
    {
        // Three rewards make it 240 wide. It grows leftwards from its pivot, so setting the width
        // after the placing doesn't push it back over the edge.
        giftDetail.Width = PreviewPitch * rewards.Count;
        foreach (var (index, reward) in rewards.Index())
        {
            // The index runs up from 0, so at most one cell is missing at each turn and adding one
            // is enough.
            if (index == _propTrans.Count)
                _propTrans.Add(previewRow.Add(propTran()));
            var widget = _propTrans[index].Hidden(false);
            PropHelper.AddPropToBlockNode(
                widget,
                reward.PropId,
                reward.Count,
                reward.Seconds,
                reward.ImgId,
                alignment: Anchor.TopRight,
                size: PreviewPropSize
            );
        }
        foreach (var widget in _propTrans.Skip(rewards.Count))
            widget.SetActive(false);
    }

    static Node propTran() => Kit.Area(PreviewPropSize.X, PreviewPropSize.Y).Named("propTran");

    void HideGiftDetail()
    {
        // The bubble and the mask are shown and hidden together, so the bubble's state speaks for
        // both.
        if (!giftDetail.ActiveSelf)
            return;
        foreach (var widget in _propTrans)
            widget.SetActive(false);
        giftDetail.SetActive(false);
        maskNode.SetActive(false);
    }
}
