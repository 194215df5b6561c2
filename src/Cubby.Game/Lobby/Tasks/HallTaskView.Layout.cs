namespace Cubby.Lobby;

sealed partial class HallTaskView
{
    const float BarWidth = 480;

    // The chests stand along a track of this width, drawn squeezed to the bar's.
    const float TrackWidth = 736;
    const float TrackSqueeze = BarWidth / TrackWidth;
    const float BarX = 14;
    const float BarY = -40;

    // The flash runs along the bar in steps of this many to its length.
    const float FlashReach = 1215;
    const float FlashSqueeze = BarWidth / FlashReach;
    const float DetailPitch = 80;
    const float DetailSide = 60;
    const float DetailRight = 71;

    // The bubble hangs just below the chest, over the bar, and clear of the countdown under the panel.
    const float ChestHalfHeight = 58;
    const float DetailGap = 6;
    const float BubblePaper = 48;

    // The list starts under the countdown's row and runs down to the screen's foot, however tall the screen.
    const float ListTop = 360;

    readonly TaskChest[] chests = [.. Enumerable.Range(0, HallTaskModel.Chests).Select(index => new TaskChest(index))];
    Label activeCurrentText = null!;
    ProgressBar activeSlider = null!;
    Node lightning = null!;
    Node flashAni = null!;
    CountDownTimer countDownTimer = null!;
    RecyclingList taskList = null!;

    // Keeps taps away while points are on their way.
    Node mask = null!;

    // The bolts that fly to the bar, kept for the next claim.
    Pool lightningStack = null!;

    protected override Node Layout() =>
        Kit.Page(
                "tasks_title",
                onClose: Close,
                Kit.List(Screen.Width, 0, HallTaskCell.Create)
                    .Named("ScrollView")
                    .Stretched(0, ListTop, 0, 0)
                    .Bind(out taskList),
                PointsPanel().Docked(Anchor.Top, 0, -12),
                // The countdown's clock stands out past its pill's left end, so the gap allows for it.
                Kit.Row(
                        30,
                        Kit.Text("tasks_renew", Styles.Rimmed("teal", 28)),
                        Kit.Countdown().Named("countDownTimer").Bind(out countDownTimer)
                    )
                    .Named("renew")
                    .At(Anchor.Top, 0, -322)
            )
            .With(
                Kit.RoundButton("question", ButtonColour.Blue, OnClickHelpBtn, 72).At(Anchor.TopLeft, 60, -58),
                new Node("mask")
                    .Stretched()
                    .With(new HitArea())
                    .With(new Node("lightningStack").With(new Pool(FlyingBolt)).Bind(out lightningStack))
                    .Hidden()
                    .Bind(out mask)
            );

    static Node FlyingBolt() => Kit.Picture("hall/bolt", height: 80).Named("bolt");

    static float PlaceOf(int chest) => ShareOf(Tasks.Threshold(chest)) * TrackWidth - TrackWidth / 2;

    Node PointsPanel() =>
        Kit.Panel(690, 270)
            .With(
                Kit.ProgressBar(BarWidth, 40, "yellow").Named("ActiveSlider").At(BarX, BarY).Bind(out activeSlider),
                Squeezed(new Node("flash").At(BarX - BarWidth / 2, BarY), FlashSqueeze)
                    .With(
                        Squeezed(Effect.Create("UIeffect_PiggyBank_ProgressBar").Named("flashAni"), 1 / FlashSqueeze)
                            .Hidden()
                            .Bind(out flashAni)
                    ),
                Kit.Picture("hall/bolt", height: 104 / BoltScale)
                    .Named("lightning")
                    .At(-276, 6)
                    .Scaled(BoltScale)
                    .With(new ImageFlowLight())
                    .Bind(out lightning),
                Kit.Label(Styles.Strong.Sized(26), 110, 36)
                    .Named("ActiveCurrentText")
                    .At(-274, -84)
                    .Bind(out activeCurrentText)
            )
            .With(Squeezed(new Node("track").At(BarX, 0).With(chests.Select(ChestStop)), TrackSqueeze));

    static Node Squeezed(Node node, float squeeze)
    {
        node.Scale = new(squeeze, 1);
        return node;
    }

    Node ChestStop(TaskChest chest, int index) =>
        new Node($"giftPos[{index}]")
            .At(PlaceOf(index), 0)
            .With(
                Squeezed(new Node("unsqueezed"), 1 / TrackSqueeze)
                    .With(
                        Kit.Area(4, 30)
                            .Named("progressVerticalBars")
                            .At(0, -40)
                            .With(new Box(Palette.Get("paper").Light, 2))
                            .Hidden(index == chests.Length - 1),
                        Kit.Label(Styles.Heading.Sized(26), 80, 36, $"{Tasks.Threshold(index)}")
                            .Named("progressScores")
                            .At(0, -84),
                        Kit.Area(120, 116)
                            .Named($"chest{index}")
                            .At(0, 42)
                            .With(new Node($"giftPackages[{index}]").Scaled(0.76f).With(chest))
                            .OnTap(() => OnClickGiftBtn(index))
                    )
            );

    void HideGiftDetail() => Node.FindDeep("giftDetail")?.Destroy();

    /// <summary>Shows what is in a chest, until the next tap anywhere.</summary>
    void ShowGiftDetail(int index)
    {
        var rewards = Tasks.Reward(index);
        var width = DetailPitch * rewards.Count + 20;
        var room = (Screen.Width - width) / 2 - 10;
        var bubble = Kit.Bubble(width, tailX: null, Kit.RewardStrip(rewards, width - 40, DetailSide));
        var detail = Node.Add(new Node("giftDetail").Stretched().With(bubble));
        var chest = detail.ToLocal(Node.FindDeep($"chest{index}")!.WorldPosition);
        var drop = ChestHalfHeight + DetailGap + (DetailSide + BubblePaper) / 2;
        // Kept on the screen, where the last chest's bubble would otherwise run off.
        bubble.At(Math.Clamp(chest.X + DetailRight, -room, room), chest.Y - drop);
        detail.Add(new Button(HideGiftDetail) { PressedScale = 1 });
        bubble.PopIn();
    }
}
