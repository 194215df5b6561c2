namespace Cubby.Lobby;

// The frames of words that the guides slide in, each to its own place: the star chest's, the boosters' and the month's
// at set heights of the screen, the arrow's at a set height above its target.
sealed partial class HallGuideWindow
{
    const float FrameWidth = 520;

    // The boosters' frame stands right of the middle with a chest in the start window, and further left without one.
    // It is as wide as the others, and stands on a point a third of the way along, so that both places keep it on screen.
    static readonly Vector2 BoosterFramePivot = new(0.32f, 0.5f);
    const float BoosterXWithChests = -10;
    const float BoosterXWithoutChests = -167;
    const float BoosterY = -41;

    // At the booster lesson the start window lifts its boosters and their heading to order 8 and their countdowns to 9;
    // the frame's words stand in front of them all, since the frame's foot rests on the heading.
    const int BoosterFrameOrder = 8;
    const float StarChestY = -229;
    const float MonthY = 0;

    const float SlideSeconds = 0.4f;
    const float SlideDistance = 60;
    const float SmallArrowSide = 40;
    const float ArrowNudge = 10;
    const int LevelChestShownLevel = 3;

    /// <summary>The frames, by the index that each guide slides: the star chest's, the boosters', the month's, and the arrow's words.</summary>
    const int StarChestFrame = 0;
    const int BoosterFrame = 1;
    const int MonthFrame = 4;
    const int ArrowFrame = 5;

    static readonly Dictionary<int, string> FrameNames = new()
    {
        [StarChestFrame] = "collectStarChest",
        [BoosterFrame] = "selectProp",
        [MonthFrame] = "monthActivityWindow",
        [ArrowFrame] = "guideFrame",
    };

    readonly Node?[] frameAni = new Node?[ArrowFrame + 1];
    readonly Node?[] smallArrows = new Node?[ArrowFrame + 1];
    Tween? tweener;
    Tween? tween;

    /// <summary>Shows a frame, slides it up to a height at its own across, and nudges its small arrow.</summary>
    void SlideFrame(int index, float y)
    {
        var frame = frameAni[index]!;
        frame.At(frame.X, y - SlideDistance).SetActive(true);
        PlayGuideAni(index, frame.X, y, SlideSeconds, isArrow: true);
    }

    /// <summary>Slides a frame into place, and nudges its small arrow on and on when it has one.</summary>
    public void PlayGuideAni(int index, float moveX, float moveY, float moveTime, bool isArrow)
    {
        if (frameAni[index] is not { } frame)
            return;
        tweener?.Kill();
        tweener = frame.MoveTo(new(moveX, moveY), moveTime).SetEase(Ease.OutBack);
        if (!isArrow || smallArrows[index] is not { } arrow)
            return;
        tween?.Kill();
        arrow.X = 0;
        tween = Tween
            .Sequence(arrow)
            .Append(arrow.MoveXTo(arrow.X + ArrowNudge, 0.4f))
            .AppendInterval(0.2f)
            .Append(arrow.MoveXTo(arrow.X, 0.5f))
            .SetLoops(-1, LoopType.Restart);
    }

    /// <summary>The boosters' frame stands right of the middle when the start window shows a chest.</summary>
    static float BoosterFrameX()
    {
        var config = LayerConfigModel.Instance;
        var isStarChest =
            UserInfoModel.Instance.Server.Get("hallBoxData").GetInt("starCount") != 0 || config.IsStarChestOn;
        var isLevelChest =
            config.IsLevelChestOn
            || (
                UserInfoModel.Instance.CurrentLevel >= LevelChestShownLevel
                && !config.LocalChestConfig.GetBool("isHideMilestoneChest")
            );
        return isStarChest || isLevelChest ? BoosterXWithChests : BoosterXWithoutChests;
    }

    /// <summary>
    /// A frame of words beside the mascot's face, with a small arrow at its end that nudges on towards the target. It
    /// starts hidden, where its guide slides it from.
    /// </summary>
    Node Frame(int index, string word, float width, Vector2 place)
    {
        var smallArrow = Kit.Picture("kit/arrow", SmallArrowSide).Rotated(90);
        var frame = Kit.Bubble(
                width,
                tailX: null,
                Kit.Row(
                    12,
                    Kit.Picture("hall/face", 96),
                    Kit.Body(word, width - 156 - SmallArrowSide).Named("guideText"),
                    new Node("arrowRoom") { Size = new(SmallArrowSide, SmallArrowSide) }.With(
                        new Node("smallArrow").With(smallArrow).Bind(out var arrow)
                    )
                )
            )
            .Named(FrameNames[index])
            .Pivoted(index == BoosterFrame ? BoosterFramePivot : Anchor.Center)
            .Ordered(index == BoosterFrame ? BoosterFrameOrder : 0)
            .At(place)
            .Hidden();
        (frameAni[index], smallArrows[index]) = (frame, arrow);
        return frame;
    }
}
