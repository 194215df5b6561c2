namespace Cubby.Events;

// What the window shows, and how the chest and its cards move.
sealed partial class OpenChestWindow
{
    const float ChestHeight = 330;
    const float ChestScale = 0.8f;
    const float CardScale = 0.8f;
    const float LandingCue = 0.1f;
    const float MonthChestScale = 0.7f;
    const float MonthChestSeconds = 0.1f;

    // The team chest has no chest: its title comes first, and then its cards rise together where the others land.
    const float TitleSeconds = 0.4f;
    const float TeamCardScale = 0.6f;
    const float TeamCardDrop = 200;
    const float TeamCardSeconds = 0.3f;

    // Of three cards, the middle one lands higher and then settles into the row.
    const float MiddleOfThreeY = 200;
    const float SettleSeconds = 0.1f;

    // The hunt's chest stands in the dark: the backdrop comes in at once, and fades as its rewards leave. Its open
    // button grows a moment after it.
    const float BackdropInSeconds = 0.1f;
    const float HuntButtonDelay = 0.2f;
    const float HuntButtonSeconds = 0.3f;
    const float BackdropOutSeconds = 0.8f;
    const float SpeedUpSize = 96;

    static readonly Vector2 ChestPlace = new(0, -210);

    // A milestone chest flies in from above its button's side of the screen, [0] the level chest's and [1] the star
    // chest's, through the way points of its path to its place; the first way point is where the path would begin.
    static readonly Vector2[] MilestoneStarPlaces = [new(90, 400), new(-90, 400)];
    static readonly Vector2[] PathPlaces = [new(0, 400), new(160, 250), new(110, 40), new(40, -150), ChestPlace];
    const float FlightStartScale = 0.3f;
    const float FlightScale = 0.6f;
    const float FlightSeconds = 1.5f;

    // The folder of the pictures that a chest is drawn from, and which pictures, in order, make the hunt's chest: its
    // shadow, lock, body, the lid thrown back, the closed lid and the hoard inside, which show only in an open chest.
    const string dir = "Skin1/images/ui/activity/";
    static readonly Dictionary<VkConst.PROP_FROM, string[]> imageRes = new()
    {
        [VkConst.PROP_FROM.TREARSURE_HUNT] =
        [
            "TreasureHunt_toOpen_Shadow",
            "Treasurehunt_Closure",
            "Treasurehunt_toOpen_Di",
            "Treasurehunt_toOpen_Cover02",
            "Treasurehunt_toOpen_Cover01",
            "Treasurehunt_toOpen_Di_mask",
        ],
    };

    // The parts that show, from the back, by their place in the list above; the open chest's parts lie hidden behind them.
    static readonly int[] ImageChestOrder = [0, 2, 4, 1];
    static readonly Vector2 ImageChestSize = new(160, 150);

    // Where the cards land, by how many there are, in reward order: rows of three from the right, and pairs.
    static readonly Vector2[][] propTipPostion2 =
    [
        [new(0, 200)],
        Pair(200),
        [new(230, 200), new(0, 250), new(-230, 200)],
        [.. Three(200), new(0, 4)],
        [.. Three(318), .. Pair(202)],
        [.. Three(318), .. Three(202)],
        [.. Three(293), .. Three(147), new(0, -9)],
        [.. Three(293), .. Three(147), .. Pair(9)],
        [.. Three(293), .. Three(147), .. Three(9)],
    ];

    // When each card leaves the chest and lands, in seconds after the tap; every three cards the pattern repeats.
    static readonly (float Start, float End)[] startOpenTime =
    [
        (0.25f, 0.5f),
        (0.36666667f, 0.48333332f),
        (0.35f, 0.5833333f),
    ];

    readonly List<ChestPropTipCell> propList = [];
    readonly Image[] images = new Image[6];

    // The milestone and month chests play an opening of their own; the others only deal their cards.
    bool isNewOpen => Kind.Arrival == ChestArrival.Flies || IsMonthChest;
    Node stage = null!;
    Node title = null!;
    Label titleText = null!;
    Node rewardLight = null!;
    Node chest = null!;
    Skeleton ske = null!;
    readonly Node[] Month_chests = new Node[3];
    Node btnOpen = null!;
    Node btnClaimNode = null!;
    Node closeObj = null!;
    Node btnSpeedUp = null!;
    Node nodeMask = null!;
    Node openChestBg = null!;
    readonly Node[] MilestoneStarPos = new Node[MilestoneStarPlaces.Length];
    readonly Node[] path_pos = new Node[PathPlaces.Length];
    Sequence? seq;

    // The mask holds back taps on the stage while the cards fly; the speed-up lies above it. On a screen shorter than
    // the design's, the chest, its cards, its title and its claim shrink together, keeping their places in the layer.
    protected override Node Layout() =>
        new Node("open_chest")
            .Stretched()
            .With(
                new Node("openChestBg")
                    .Stretched()
                    .With(new Box(Colour.Hex(0x1c1230, 0.75f)))
                    .Hidden()
                    .Bind(out openChestBg),
                new Node("chestLayer")
                    .FittedOver()
                    .With(
                        new Node("stage")
                            .Stretched()
                            .OnTap(OnClickStage)
                            .Bind(out stage)
                            .With(WayPoints("MilestoneStarPos", MilestoneStarPlaces, MilestoneStarPos))
                            .With(WayPoints("path_pos", PathPlaces, path_pos)),
                        new Node("nodeMask").Stretched().With(new HitArea()).Hidden().Bind(out nodeMask),
                        Kit.Ribbon(Kit.Title().Named("titleText").Bind(out titleText))
                            .Named("titleImg")
                            .At(0, 500)
                            .Bind(out title),
                        Kit.Text("chest_tap", Styles.Rimmed("orange", 44), 600, 70)
                            .Named("btnOpen")
                            .OnTap(OnClickStage)
                            .At(0, -440)
                            .Hidden()
                            .Bind(out btnOpen),
                        Kit.Column(14).At(0, -460).Named("btnClaimNode").Bind(out btnClaimNode)
                    ),
                Kit.CloseButton(OnClickCloseBtn).At(Anchor.TopRight, -60, -60).Hidden().Bind(out closeObj),
                Kit.RoundButton("forward", ButtonColour.Green, OnClickSpeedUp, SpeedUpSize)
                    .Named("btnSpeedUp")
                    .At(Anchor.BottomRight, -90, 210)
                    .Hidden()
                    .Bind(out btnSpeedUp)
            )
            .Named("open_chest_window");

    static IEnumerable<Node> WayPoints(string name, Vector2[] places, Node[] nodes)
    {
        foreach (var (index, place) in places.Index())
            yield return nodes[index] = new Node($"{name}[{index}]").At(place);
    }

    static Vector2[] Three(float y) => [new(230, y), new(0, y), new(-230, y)];

    static Vector2[] Pair(float y) => [new(140, y), new(-140, y)];

    /// <summary>Where a card lands. A chest holds one to nine rewards; any beyond nine share the places of the ninth row.</summary>
    internal static Vector2 PlaceOfCard(int index, int count)
    {
        var row = propTipPostion2[Math.Clamp(count, 1, propTipPostion2.Length) - 1];
        return row[index % row.Length];
    }

    void SetStage()
    {
        stage.Require<Button>().PressedScale = 1;
        titleText.Text = Word.GetWord(Kind.Title);
        rewardLight = stage.Add(Kit.Rays(760).Named("rewardLight").At(ChestPlace).Hidden());
        chest = IsMonthChest
            ? AddMonthChests()
            : stage.Add(ChestFigure().Named("chest").At(ChestPlace).Scaled(ChestScale));
        foreach (var reward in claim.Rewards)
        {
            stage.Add(Kit.View<ChestPropTipCell>(out var card).At(ChestPlace).Scaled(0));
            card.SetProp(reward);
            propList.Add(card);
        }
    }

    Node ChestFigure() =>
        type == VkConst.PROP_FROM.TREARSURE_HUNT ? ImageChest() : ChestKind.Figure(type, ChestHeight, out ske);

    bool IsMonthChest => type is >= VkConst.PROP_FROM.Month_chest1 and <= VkConst.PROP_FROM.Month_chest3;

    // The three month chests stand in one place, and the source's own is the one shown.
    Node AddMonthChests()
    {
        var shown = type - VkConst.PROP_FROM.Month_chest1;
        foreach (var index in Enumerable.Range(0, Month_chests.Length))
        {
            var source = VkConst.PROP_FROM.Month_chest1 + index;
            Month_chests[index] = stage.Add(
                ChestKind
                    .Figure(source, ChestHeight, out var skeleton)
                    .Named($"Month_chests[{index}]")
                    .At(ChestPlace)
                    .Scaled(ChestScale)
                    .Hidden(index != shown)
            );
            if (index == shown)
                ske = skeleton;
        }
        return Month_chests[shown];
    }

    // The hunt's chest is still pictures, laid over each other; their pictures come when it arrives.
    Node ImageChest()
    {
        var size = ImageChestSize * (ChestHeight / ImageChestSize.Y);
        var figure = Kit.Area(size.X, size.Y).Named("chest");
        var hidden = Enumerable.Range(0, images.Length).Except(ImageChestOrder);
        foreach (var part in hidden.Concat(ImageChestOrder))
        {
            images[part] = new Image();
            figure
                .Add(new Node(imageRes[type][part]).Stretched().With(images[part]))
                .SetActive(ImageChestOrder.Contains(part));
        }
        return figure;
    }

    void LoadImages()
    {
        foreach (var (part, name) in imageRes[type].Index())
            images[part].Picture = ResourceManager.LoadSprite(dir + name);
    }

    void Arrive()
    {
        if (type == VkConst.PROP_FROM.TEAM_CHEST)
        {
            chest.SetActive(false);
            title.Scaled(0);
        }
        else
            title.PopIn(TitleSeconds);
        if (Kind.Arrival == ChestArrival.OpensAtOnce)
        {
            OpenChestAni();
            return;
        }
        if (Kind.Arrival == ChestArrival.Appears)
        {
            Appear();
            return;
        }
        btnSpeedUp.SetActive(true);
        GameSetting.PlayEffect("chest_fly");
        seq = FlyIn();
    }

    // The chest sets off from its start, and goes through the path's nodes from the second on.
    Sequence FlyIn()
    {
        var chestId = type == VkConst.PROP_FROM.STAR_CHEST ? 1 : 0;
        chest.LocalPosition = MilestoneStarPos[chestId].LocalPosition;
        chest.Scaled(FlightStartScale);
        var path = path_pos.Skip(1).Select(node => node.WorldPosition).ToList();
        return Tween
            .Sequence(chest)
            .Append(chest.ScaleTo(FlightScale, 0.1f))
            .Append(chest.MoveAlong(path, FlightSeconds).SetEase(Ease.OutBack))
            .Insert(0.1f, chest.ScaleTo(ChestScale, 0.5f))
            .InsertCallback(0.6f, () => WaitForTap(0.2f));
    }

    void Appear()
    {
        nodeMask.SetActive(true);
        Tween.KillOf(openChestBg);
        openChestBg.Hidden(false).FadeTo(1, BackdropInSeconds);
        openChestBg.Faded(1);
        LoadImages();
        GameSetting.PlayEffect("chest_fly");
        After(HuntButtonDelay, () => WaitForTap(HuntButtonSeconds));
    }

    void WaitForTap(float buttonSeconds)
    {
        phase = Phase.Waiting;
        btnSpeedUp.SetActive(false);
        ChangeSpeedNormal();
        if (Kind.Arrival == ChestArrival.Flies)
            ske.Play(ChestKind.Waiting);
        btnOpen.Hidden(false).PopIn(buttonSeconds);
    }

    void OpenChestAni()
    {
        seq?.Complete();
        phase = Phase.Opening;
        btnOpen.SetActive(false);
        if (Kind.Arrival != ChestArrival.OpensAtOnce)
            nodeMask.SetActive(true);
        btnSpeedUp.SetActive(true);
        seq = type == VkConst.PROP_FROM.TEAM_CHEST ? RaiseTeamCards() : DealCards();
        seq.OnComplete(OfferClaim);
    }

    // The chest's own opening, under the cards that it deals.
    void StartToOpenChest()
    {
        if (IsMonthChest)
        {
            // A month chest stands by for a moment, grows, and then opens.
            ske.Play(ChestKind.MonthStandby, loop: false);
            ske.Queue(ChestKind.MonthOpening, loop: false);
            chest.ScaleTo(MonthChestScale, MonthChestSeconds).SetEase(Ease.OutBack);
        }
        else
            ske.Play(ChestKind.Opening);
        // The milestone chests open in their light.
        rewardLight.SetActive(Kind.Arrival == ChestArrival.Flies);
        GameSetting.PlayEffect("chest_open");
        Effect.PlayOnce("chest_open", chest);
    }

    Sequence DealCards()
    {
        if (isNewOpen)
            StartToOpenChest();
        var cards = Tween.Sequence(stage).AppendInterval(startOpenTime[0].End);
        foreach (var (index, card) in propList.Index())
        {
            var (start, end) = startOpenTime[index % startOpenTime.Length];
            var landed = end;
            cards
                .InsertCallback(start, () => Deal(card))
                .Insert(start, card.Node.MoveTo(PlaceOfCard(index, propList.Count), end - start))
                .Insert(start, card.Node.ScaleTo(CardScale, end - start).SetEase(Ease.OutBack));
            if (propList.Count == 3 && index == 1)
            {
                cards.Insert(end, card.Node.MoveYTo(MiddleOfThreeY, SettleSeconds));
                landed += SettleSeconds;
            }
            cards.InsertCallback(landed - LandingCue, Land);
        }
        return cards;

        static void Deal(ChestPropTipCell card)
        {
            GameSetting.PlayEffect("chest_card_fly");
            card.Turn();
        }

        static void Land()
        {
            GameSetting.PlayEffect("daily_bonus_card_land");
            ChangeSpeedNormal();
        }
    }

    Sequence RaiseTeamCards()
    {
        var cards = Tween.Sequence(stage).Append(title.PopIn(TitleSeconds));
        foreach (var (index, card) in propList.Index())
        {
            card.Node.Position = PlaceOfCard(index, propList.Count) - new Vector2(0, TeamCardDrop);
            var rise = card.Node.ScaleTo(TeamCardScale, TeamCardSeconds).SetEase(Ease.OutBack);
            if (index == 0)
                cards.Append(rise);
            else
                cards.Join(rise);
        }
        return cards;
    }

    void OnChangeAdState()
    {
        if (plus > 1)
        {
            var offer = btnClaimNode.Add(Kit.AdButton("Ads_DClaimR", OnClickContinue, 440).Named("claimAdBtn"));
            var claimText = offer.GetAllInChildren<Label>().Single();
            (claimText.Node.Name, claimText.Text) = ("claimText", Word.Format("Ads_DClaimR", plus));
            btnClaimNode.Add(
                Kit.Button("claim", ButtonColour.Blue, OnClickClaimWordBtn, 300, 80).Named("claimWordBtn")
            );
        }
        else
            btnClaimNode.Add(Kit.Button("claim", ButtonColour.Green, OnClickContinue).Named("claimCommonBtn"));
        foreach (var button in btnClaimNode.GetAllInChildren<Pressable>())
            ClickSounds.Add(button);
        btnClaimNode.PopIn();
    }

    void ShowCloseButton()
    {
        if (phase == Phase.Choosing)
            closeObj.Hidden(false).PopIn();
    }

    void ClearStage()
    {
        if (!isNewOpen)
            return;
        rewardLight.SetActive(false);
        chest.ScaleTo(0, 0.6f);
    }

    void FadeBackdrop() => openChestBg.FadeTo(0, BackdropOutSeconds);
}
