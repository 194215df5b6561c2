namespace Cubby.Lobby;

// Where the pointers go. A hand stands a set distance below its target, pointing up at it; an arrow stands beside it.
sealed partial class HallGuideWindow
{
    // The target lies between the mask and the pointers.
    const int TargetOrder = 1;
    const int PointerOrder = 2;

    /// <summary>How far above the hand's place its fingertip reaches, so that it touches the foot of the target.</summary>
    const float FingerReach = 110;

    const float ArrowSide = 70;

    /// <summary>How far right of its fingertip the hand reaches.</summary>
    const float HandReach = 110;
    const float ArrowBobReach = -14;

    /// <summary>How far below its target each kind's hand stands.</summary>
    static readonly Dictionary<string, float> HandOffsets = new()
    {
        [Milestone] = -160,
        [TeamChest] = -160,
        [DailyCollect] = -150,
        [MonthActivity] = -160,
        [Plot] = -130,
    };

    // Above the target, pointing down at it; left of the target in a level, pointing right at it.
    const float JigsawArrowRotation = -90;
    const float JigsawArrowRise = 200;
    const float JigsawFrameRise = 500;
    const float PlotArrowLeft = -140;
    const float PlotArrowRise = 20;
    const float PlotFrameRise = 400;

    Node maskNode = null!;
    Node pointers = null!;
    Node frames = null!;
    Button maskBtn = null!;
    Node openMilestoneChest = null!;
    Node normalObj = null!;
    Node normalArrow = null!;

    Label GuideText => frameAni[ArrowFrame]!.FindDeep("guideText")!.Require<Label>();

    Vector2 TargetPlace => PlaceOf(target);

    protected override Node Layout() =>
        new Node("guide")
            .Stretched()
            .With(
                new Node("maskNode") { Size = Screen.Size * 3 }
                    .With(new Box(Colour.Hex(0x1c1230, 0.7f)))
                    .With(maskBtn = new(OnClickMask) { PressedScale = 1, GreysWhenOff = false })
                    .With(Kit.Picture("kit/glow", 300).Faded(0.7f))
                    .Bind(out maskNode),
                new Node("frames")
                    .Ordered(PointerOrder)
                    .With(
                        Frame(StarChestFrame, "star_chest_guide", FrameWidth, new(0, StarChestY)),
                        Frame(BoosterFrame, "booster_guide", FrameWidth, new(BoosterXWithChests, BoosterY)),
                        Frame(MonthFrame, "month_activity_guide", FrameWidth, new(0, MonthY))
                    )
                    .Bind(out frames),
                new Node("pointers")
                    .Ordered(PointerOrder)
                    .With(
                        new Node("openMilestoneChest")
                            .With(Kit.PointingHand().At(0, FingerReach))
                            .Hidden()
                            .Bind(out openMilestoneChest),
                        new Node("normalObj")
                            .With(
                                new Node("normalArrow")
                                    .With(Kit.Picture("kit/arrow", ArrowSide).Rotated(90).Looping(ArrowBob))
                                    .Bind(out normalArrow),
                                Frame(ArrowFrame, "plot_guide", FrameWidth, Vector2.Zero)
                            )
                            .Hidden()
                            .Bind(out normalObj)
                    )
                    .Bind(out pointers)
            );

    // The arrow points along its own across, and bobs that way.
    static Tween ArrowBob(Node arrow) =>
        arrow.MoveBy(new(ArrowBobReach, 0), 1).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, LoopType.Yoyo);

    Vector2 PlaceOf(Node? node) => node is null ? Vector2.Zero : pointers.ToLocal(node.WorldPosition);

    void ResetLook()
    {
        foreach (var frame in frames.Children.Append(openMilestoneChest).Append(normalObj))
            frame.SetActive(false);
        maskNode.At(TargetPlace).SetActive(true);
        normalObj.Position = Vector2.Zero;
        maskBtn.Interactable = false;
    }

    /// <summary>
    /// Puts the focus on the target, and stands the hand below it at its kind's distance. Near the screen's right edge
    /// the hand points with its other side, so that it stays in sight.
    /// </summary>
    void PointWithHand()
    {
        var place = TargetPlace;
        maskNode.At(place);
        openMilestoneChest.At(place.X, place.Y + HandOffsets.GetValueOrDefault(kind)).SetActive(true);
        var hand = openMilestoneChest.Children.Single();
        hand.Scale = Vector2.One;
        if (place.X + HandReach > Screen.Width / 2)
            hand.Scale = new(-1, 1);
    }

    /// <summary>Shows the arrow and its words, and gives the arrow's place at the target.</summary>
    Vector2 ShowArrow(string word, float rotation)
    {
        normalObj.SetActive(true);
        GuideText.Text = Word.GetWord(word);
        var place = TargetPlace;
        normalArrow.At(place).Rotation = rotation;
        return place;
    }

    void PointWithArrowAbove(string word)
    {
        var place = ShowArrow(word, JigsawArrowRotation);
        SlideFrame(ArrowFrame, place.Y + JigsawFrameRise);
        normalArrow.At(place.X, place.Y + JigsawArrowRise);
    }

    /// <summary>
    /// Stands the arrow left of the target, pointing right at it; or, for a target at the screen's left edge, where
    /// the arrow would be out of sight, as far to its right, pointing back at it.
    /// </summary>
    void PointWithArrowBeside(string word)
    {
        var place = ShowArrow(word, 0);
        SlideFrame(ArrowFrame, place.Y + PlotFrameRise);
        var isInSight = place.X + PlotArrowLeft - ArrowSide / 2 >= -Screen.Width / 2;
        normalArrow.At(place.X + (isInSight ? PlotArrowLeft : -PlotArrowLeft), place.Y + PlotArrowRise).Rotation =
            isInSight ? 0 : 180;
    }
}
