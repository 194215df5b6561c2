namespace Cubby.Events;

/// <summary>Flies the last level's stars into the star chest. Its parameters are the node that they fly to, and the one that they come from.</summary>
sealed class WinStarWindow : BaseWindow
{
    const float StartDelay = 0.2f;
    const float SlotDelay = 0.15f;
    const float SpreadSeconds = 0.18f;
    const float SwingSeconds = 0.21f;
    const float FlightSeconds = 0.9f;
    const float StarSize = 70;

    // A star pauses where its slot lies, spread wider, from where they all appear.
    const float SpreadScale = 1.2f;
    static readonly Vector2 SpreadOffset = new(-0.5f, -1);

    // The slots lie so that, with the spread's offset, the stars fan out evenly over where they appear.
    static readonly Vector2[] SlotPlaces = [new(42, 225), new(-58, 183), new(142, 183)];
    static readonly int[][] SlotsByCount =
    [
        [],
        [0],
        [1, 2],
        [0, 1, 2],
    ];

    readonly Star[] stars = new Star[SlotPlaces.Length];
    Vector2[] posArray = [];
    Timer? timer;

    /// <summary>One of the three star slots: the star, and the trail that it leaves as it flies.</summary>
    readonly record struct Star(Node node, Node particle);

    public WinStarWindow() =>
        (Mask, TouchMode, WindowAnimation, WindowType, ViewName) = (
            0,
            TouchMode.None,
            WindowAnimation.None,
            WindowType.Modal,
            "hall_win_star"
        );

    // The stars fly over the whole screen.
    protected override Node Layout()
    {
        var stage = new Node().Stretched();
        foreach (var (slot, place) in SlotPlaces.Index())
        {
            var particle = Effect.Create("streak").Hidden();
            stars[slot] = new(
                stage.Add(Kit.Picture("kit/star", StarSize).Named($"star{slot}").At(place)).With(particle),
                particle
            );
        }
        return stage;
    }

    protected override void OnShow(object?[] args)
    {
        var (end, start) = (args.Required<Node>(0).WorldPosition, args.Required<Node>(1).WorldPosition);
        posArray = [.. stars.Select(star => star.node.Hidden().WorldPosition)];
        var starCount = Math.Clamp(GameRunningData.Instance.LastGameData.GainStar, 0, stars.Length);
        timer = After(StartDelay, () => CollectStarAni(starCount, end, start));
    }

    protected override void OnClose() => timer?.Cancel();

    void CollectStarAni(int count, Vector2 end, Vector2 start)
    {
        var flights = SlotsByCount[count].Select(slot => Fly(slot, start, end)).ToList();
        if (flights is [.., var last])
        {
            last.OnComplete(Finish);
            return;
        }
        // With no star to fly the queue moves on even under the lobby guide, which waits for none.
        SendNotification(VkConst.Event.NOTICE_STAR_ALL_REACH);
        HallFacade.Instance.DoNextTask();
        Close();
    }

    /// <summary>Where a slot's star pauses before it swings away from the chest.</summary>
    internal static Vector2 SpreadPoint(Vector2 slot, Vector2 appear) => SpreadScale * slot + appear + SpreadOffset;

    Sequence Fly(int slot, Vector2 start, Vector2 end)
    {
        var (star, particle) = stars[slot];
        var spread = SpreadPoint(posArray[slot], start);
        star.Scaled(0).Hidden(false).WorldPosition = start;
        return Tween
            .Sequence(star)
            .AppendInterval(slot * SlotDelay)
            .Append(star.ScaleTo(1.5f, SpreadSeconds))
            .Join(star.MoveWorldTo(spread, SpreadSeconds).SetEase(Ease.Linear))
            .AppendCallback(Shine)
            .Append(star.MoveWorldTo(spread + 0.1f * (spread - end), SwingSeconds).SetEase(Ease.Linear))
            .Append(star.MoveWorldTo(end, FlightSeconds).SetEase(Ease.Linear))
            .Join(star.RotateBy(270, FlightSeconds))
            .Join(star.ScaleTo(0.4f, FlightSeconds).SetEase(Ease.Linear))
            .AppendCallback(Land);

        void Shine()
        {
            particle.SetActive(true);
            GameSetting.PlayEffect("chest_card_turn");
        }

        void Land()
        {
            particle.SetActive(false);
            SendNotification(VkConst.Event.NOTICE_STAR_REACH_END);
            GameSetting.PlayEffect($"star_chest_collect_{slot + 1}");
            star.SetActive(false);
        }
    }

    void Finish()
    {
        SendNotification(VkConst.Event.NOTICE_STAR_ALL_REACH);
        if (!ViewFactory.Instance.IsWindowOpen<HallGuideWindow>())
            HallFacade.Instance.DoNextTask();
        Close();
    }
}
