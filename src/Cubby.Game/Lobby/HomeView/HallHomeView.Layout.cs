namespace Cubby.Lobby;

// The page's layout, and how it slides out of the room's way.
sealed partial class HallHomeView
{
    const float ColumnInset = 72;
    const float ColumnTop = -116;
    const float SlideSeconds = 0.5f;

    // Far enough for the side coins' counter too, which hangs below the top bar's row.
    const float TopSlide = 320;

    // Far enough for the widest event button and its label.
    const float TeamAsideSlide = 240;

    // Where the columns and the bottom go while the room has the screen.
    static readonly Vector2 LeftAway = new(-240, -111);
    static readonly Vector2 RightAway = new(210, -85);
    static readonly Vector2 BottomAway = new(0, -300);

    Node leftTrans = null!;

    // Holds the left column, which steps aside while the team invitation would cover it.
    Node leftAway = null!;
    HallTeamGuideBtn teamGuide = null!;
    bool isInvitationIn;
    bool isLeftAside;
    Node rightTrans = null!;

    // The team invitation, which must not cover the room or its guide while the page is away.
    Node teamTrans = null!;

    // Slides out downward. What is added to it is placed from the middle of the screen's bottom edge.
    Node bottomTrans = null!;
    Sequence? hallUiSeq;
    Tween? hallTopUiSeq;

    protected override Node Layout() =>
        new Node("hall_home")
            .Stretched()
            .With(
                new Node("left_away")
                    .Stretched()
                    .Bind(out leftAway)
                    .With(
                        SideColumn(
                                Kit.View<MasterMatchBtn>(),
                                Kit.View<MedalMatchBtn>(),
                                Kit.View<HallTeamMatchBtn>(),
                                Kit.View<HallTeamChestBtn>(),
                                Kit.View<HallTreasureHuntBtn>(),
                                Kit.View<HallDailyCollectBtn>(),
                                Kit.View<HallPiggyBankBtn>()
                            )
                            .Named("leftLayout")
                            .At(Anchor.TopLeft, ColumnInset, ColumnTop)
                            .Bind(out leftTrans)
                    ),
                SideColumn(
                        Kit.View<HallSaleActivityBtn>().Named("sale_bundle"),
                        Kit.View<HallNewPackageBtn>(),
                        Kit.View<MonthActivityBtn>(),
                        Kit.View<JigsawHallBtn>(),
                        Kit.View<TicketMatchBtn>(),
                        Kit.View<HallQuizActivityBtn>(),
                        Kit.View<HallPlotBtn>(),
                        Kit.View<RedPaperHwBtn>()
                    )
                    .Named("rightLayout")
                    .At(Anchor.TopRight, -ColumnInset, ColumnTop)
                    .Bind(out rightTrans),
                new Node("bottom")
                    .At(Anchor.Bottom, 0, 0)
                    .With(new Node("play_level").At(0, 100).With(LevelButton))
                    .Bind(out bottomTrans),
                new Node("house").With(House),
                new Node("team_invite").With(Kit.View(out teamGuide)).Bind(out teamTrans)
            );

    protected override void OnDestroy()
    {
        hallUiSeq?.Kill();
        hallTopUiSeq?.Kill();
        base.OnDestroy();
    }

    static Node SideColumn(params IEnumerable<Node> buttons) =>
        Kit.Column(0, buttons.Select(DrawnLarge)).Pivoted(Anchor.Top).With(new HallHommeLeftBtn());

    static Node DrawnLarge(Node button)
    {
        foreach (var part in button.Children)
            part.SetScale(HallHommeLeftBtn.DrawnScale);
        button.Size *= HallHommeLeftBtn.DrawnScale;
        return button;
    }

    void MoveHallUi(bool isOut)
    {
        hallUiSeq ??= Tween
            .Sequence()
            .Append(leftTrans.MoveTo(LeftAway, SlideSeconds))
            .Join(rightTrans.MoveTo(RightAway, SlideSeconds))
            .Join(teamTrans.MoveXTo(-Screen.Width, SlideSeconds))
            .Join(bottomTrans.MoveTo(BottomAway, SlideSeconds))
            .Join(Bottom.Node.MoveTo(BottomAway, SlideSeconds))
            .SetKept();
        Slide(hallUiSeq, isOut);
    }

    void OnInvitationSliding(bool isIn)
    {
        isInvitationIn = isIn;
        StepLeftColumnAside();
    }

    // A guide may point into the column while the invitation is in, as when the cabin's guide starts after it: the column
    // stays or comes back for it, since its target lies above the invitation and the guide's dimming alike.
    protected override void OnUpdate()
    {
        if (IsLeftColumnAway != isLeftAside)
            StepLeftColumnAside();
    }

    bool IsLeftColumnAway => isInvitationIn && GuideIntoLeftColumn is null;

    HallGuideWindow? GuideIntoLeftColumn =>
        ViewFactory.Instance.GetWindow<HallGuideWindow>() is { IsRunning: true, Target: { } target } guide
        && target.IsWithin(leftAway)
            ? guide
            : null;

    // Apart from the page's own slide, so that the two can overlap. A guide that points into the column follows it.
    void StepLeftColumnAside()
    {
        isLeftAside = IsLeftColumnAway;
        leftAway.KillTweens();
        leftAway
            .MoveXTo(isLeftAside ? -TeamAsideSlide : 0, SlideSeconds)
            .SetEase(isLeftAside ? Ease.InBack : Ease.OutBack);
    }

    void MoveHallTopUi(bool isOut) => Slide(hallTopUiSeq ??= Top.Node.MoveYTo(TopSlide, SlideSeconds).SetKept(), isOut);

    static void Slide(Tween slide, bool isOut)
    {
        if (isOut)
            slide.PlayForward();
        else
            slide.PlayBackward();
    }
}
