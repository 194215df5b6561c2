namespace Cubby.Events;

/// <summary>Flies the last level's stars into the star chest. Its parameters are the node that they fly to, and the one that they come from.</summary>
sealed class WinStarWindow : BaseWindow
{
    const float StartDelay = 0.2f;
    const float SlotDelay = 0.15f;
    const float SpreadSeconds = 0.18f;
    const float SwingSeconds = 0.21f;
    const float FlightSeconds = 0.9f;

    // Where each slot's star pauses, in world units from where they all appear.
    static readonly Vector2[] Spread = [new(0, 1.7f), new(-1.2f, 1.2f), new(1.2f, 1.2f)];
    static readonly int[][] SlotsByCount =
    [
        [],
        [0],
        [1, 2],
        [0, 1, 2],
    ];

    Timer? timer;
    Node stage = null!;

    public WinStarWindow() =>
        (Mask, TouchMode, WindowAnimation, WindowType, ViewName) = (
            0,
            TouchMode.None,
            WindowAnimation.None,
            WindowType.Modal,
            "hall_win_star"
        );

    // The stars fly over the whole screen.
    protected override Node Layout() => stage = new Node().Stretched();

    protected override void OnShow(object?[] args)
    {
        var (end, start) = (args.Required<Node>(0).WorldPosition, args.Required<Node>(1).WorldPosition);
        var stars = Math.Clamp(GameRunningData.Instance.LastGameData.GainStar, 0, Spread.Length);
        timer = After(StartDelay, () => CollectStarAni(stars, end, start));
    }

    protected override void OnClose() => timer?.Cancel();

    void CollectStarAni(int count, Vector2 end, Vector2 start)
    {
        var flights = SlotsByCount[count].Select(slot => Fly(slot, start, end)).ToList();
        if (flights is [.., var last])
            last.OnComplete(Finish);
        else
            Finish();
    }

    Sequence Fly(int slot, Vector2 start, Vector2 end)
    {
        var star = stage.Add(Kit.Picture("kit/star", 70).Scaled(0));
        var spread = start + Spread[slot];
        star.WorldPosition = start;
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
            star.Add(Effect.Create("streak"));
            GameSetting.PlayEffect("chest_card_turn");
        }

        void Land()
        {
            star.SetActive(false);
            SendNotification(VkConst.Event.NOTICE_STAR_REACH_END);
            GameSetting.PlayEffect($"star_chest_collect_{slot + 1}");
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
