namespace Cubby.Screens;

sealed partial class GameInfoView
{
    const float PanelHeight = 190;

    Node info = null!;
    Label levelLabel = null!;
    Label houseCoinText = null!;

    /// <summary>The goals' panel.</summary>
    public Node Goal { get; } = Kit.Panel(312, PanelHeight).Named("goal");

    // Four icons at the bar's scale are a little wider than the row: they spread into the panel's margin by this.
    const float GoalSpread = 10;

    /// <summary>The row of goal icons.</summary>
    public Node GoalRoot { get; } =
        Kit.Area(280, GoalItem.Side).Named("GoalRoot").With(new RowLayout { Padding = new(-GoalSpread, 0) });

    /// <summary>The moves' panel.</summary>
    public Node Step { get; } = Kit.Panel(172, PanelHeight).Named("step");

    /// <summary>The moves counter while more than the last few moves are left.</summary>
    public Label MoveText { get; } = new("", Styles.Strong.Sized(68));

    /// <summary>The red counter that stands in for <see cref="MoveText"/> over the last few moves.</summary>
    public Label LastFiveNum { get; } = new("", Styles.Strong.Sized(68)) { TextColour = Palette.Get("red").Main };
    public ScoreBar Score { get; } = new();
    public MascotSkillCollect MascotSkill { get; } = new();
    public FireWorksCollect Fireworks { get; } = new();

    /// <summary>The counter of the home's coins, to which they fly.</summary>
    public Node HouseCoinTrans { get; } = Kit.Picture("kit/pill", 112, 40).Named("houseCoinTrans");

    // A frame glows this far round a prop's button.
    const float PropFrameSide = 184;

    /// <summary>
    /// Dims the screen, all but what a tutorial lifts above it. Its children, in the order of the bottom bar's props, are
    /// the frames that a tutorial lights round the button of the prop that it teaches.
    /// </summary>
    public Node MaskBg { get; } =
        new Node("maskBg")
            .Stretched()
            .With(new Box(Colour.Hex(0x1c1230, 0.62f)))
            .With(
                LevelProp.All.Select(prop => Kit.Picture("kit/glow", PropFrameSide).Named(prop.Name + "Frame").Hidden())
            )
            .Hidden();

    /// <summary>New items start to fall from behind the awning, just above this.</summary>
    public Node FallStartPosTrans { get; } = new Node("fallStartPosTrans").At(Anchor.Top, 0, -150);

    protected override Node Layout() =>
        Kit.Area()
            .Stretched()
            .With(
                Kit.Picture("screens/awning")
                    .Skinned(VkConst.ABStrategyType.ViewSkin, "screens/awning")
                    .Docked(Anchor.Top),
                FallStartPosTrans,
                Kit.Area(Screen.Width, PanelHeight + 6)
                    .Named("info")
                    .Docked(Anchor.Top)
                    .With(MascotCorner().At(-248, 0), GoalPanel().At(14, -3), MovesPanel().At(264, -3))
                    .With(new Node("fireworks").At(Anchor.Bottom, 0, -FireworksRoom / 2).With(Fireworks), HouseCoins())
                    .Bind(out info),
                MaskBg
            );

    static Node Caption(string word, float width) => Kit.Text(word, Styles.Heading.Sized(26), width, 36).At(0, 60);

    Node MascotCorner() =>
        Kit.Area(200, PanelHeight)
            .With(
                new Node("mascot").At(0, -92).With(new GameMascotView()),
                new Node("mascotSkill").At(72, 0).With(MascotSkill),
                Kit.Picture("screens/name_plate")
                    .At(0, -66)
                    .With(Kit.Label(Styles.Strong.Sized(28), 160, 40).Named("levelLabel").At(0, 5).Bind(out levelLabel))
            );

    Node GoalPanel() =>
        Goal.With(
            Caption("goals", 260),
            GoalRoot.At(0, -6).With(GoalItem.Icons().Select(icon => icon.With(new LayoutElement { Flex = 1 })))
        );

    Node MovesPanel() =>
        Step.With(
            Caption("GS_moves", 140),
            new Node("moves")
                .Sized(136, 84)
                .At(0, 10)
                .With(
                    new Node("moveText").Stretched().With(MoveText),
                    new Node("lastFiveNum").Stretched().With(LastFiveNum).Hidden()
                ),
            new Node("score").Sized(118, 20).At(-8, -48).With(Score)
        );

    Node HouseCoins() =>
        HouseCoinTrans
            .At(Anchor.Bottom, -248, -22)
            .With(
                Kit.Picture("items/cube_coin", 46).At(Anchor.Left, 8, 0),
                Kit.Label(Styles.Number.Sized(26), 72, 36).Named("houseCoinText").At(14, 0).Bind(out houseCoinText)
            )
            .Hidden();
}
