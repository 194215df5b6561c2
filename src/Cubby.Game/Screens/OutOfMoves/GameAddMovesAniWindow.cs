namespace Cubby.Screens;

/// <summary>
/// Flies extra moves to the counter, and only then tells the level to add them. Its parameters, all optional, are the
/// moves, whether they revive the level, and whether they come from the sale.
/// </summary>
sealed class GameAddMovesAniWindow : BaseWindow
{
    public const int UsualMoves = 5;

    const float AppearScale = 0.5f;
    const float PoppedScale = 1;
    const float EndScale = 0.8f;
    const float PopSeconds = 0.5f;
    const float FlightSeconds = 2;
    const float CountSeconds = 0.5f;
    const float CloseDelay = 1;
    const float MusicDelay = 2.5f;

    // The flight bends through a point up and left of the middle of the screen, where it starts.
    static readonly Vector2 Bend = new(-260, 330);

    Node badge = null!;
    Node startTrans = null!;
    Node midTrans = null!;
    Node image = null!;
    Label countText = null!;
    Tween? flight;
    Timer? closing;
    Grant grant = new(UsualMoves);

    public GameAddMovesAniWindow() =>
        (WindowAnimation, Mask, SwallowsBackKey, ViewName) = (WindowAnimation.None, 0, true, "popup_add_moves_ani");

    /// <summary>The jingle of an offer that has been taken, and then the level's music again.</summary>
    public static void PlayAcceptedSounds()
    {
        Timer.RegisterOnComplete(PopSeconds, () => GameSetting.PlayEffect("stg_pop_game_end_game_offer_accepted"));
        if (GameSetting.IsEffect)
            Timer.RegisterOnComplete(MusicDelay, () => GameSetting.ReplaceClip(VkConst.GAMEPLAY_MUSIC));
    }

    /// <summary>For moves from the lucky spin: whether they count as a revive, and bring its boosters.</summary>
    public void SetAddBoosterState(bool state, bool addSpin) =>
        grant = grant with { AddFailNum = state, AddSpinBooster = addSpin };

    /// <summary>
    /// For moves from an ad: its count is stored in the step in which the level takes the moves, so that the one is never
    /// kept without the other.
    /// </summary>
    public void CountAdOnLanding(Action countAd) => grant = grant with { CountAd = countAd };

    /// <summary>For moves from an ad, which bring no boosters: whether they count as a revive.</summary>
    public void SetAddMovesAdState(bool state) => grant = grant with { NeedAddBooster = false, IsReactivation = state };

    protected override Node Layout() =>
        Kit.Area()
            .With(
                new Node("startTrans").Bind(out startTrans),
                new Node("midTrans").At(Bend).Bind(out midTrans),
                Kit.Area()
                    .Named("node")
                    .With(
                        Effect.Create("moves_trail"),
                        Kit.Rays(340),
                        Kit.Picture("screens/moves_badge", 170)
                            .Named("image")
                            .Bind(out image)
                            .With(
                                Kit.Label(Styles.Rimmed("blue", 72), 130, 96)
                                    .Named("countText")
                                    .At(0, 6)
                                    .Bind(out countText)
                            )
                    )
                    .Bind(out badge)
            );

    protected override void OnShow(object?[] args)
    {
        FinishFlight();
        Timer.Cancel(closing);

        grant = new(args.At(0, UsualMoves), CanRevert: args.At(1, true), IsOffer: args.At(2, false));
        countText.Text = $"+{grant.Count}";
        image.SetActive(true);
        badge.Hidden(false).Scaled(AppearScale).WorldPosition = startTrans.WorldPosition;
        ChangeTouchMode(TouchMode.Screen);
        SendNotification(Const.Event.NOTICE_CHANGE_SWALLOW, true);

        flight = Tween.Sequence(badge).Append(badge.ScaleTo(PoppedScale, PopSeconds)).AppendCallback(MoveToTarget);
    }

    // Moves that are still on their way must not be lost to the next ones.
    void FinishFlight()
    {
        while (flight is { } running)
        {
            flight = null;
            running.Complete();
        }
    }

    /// <summary>The flight along a bend to the level's moves counter, where <see cref="MoveComplete"/> grants them.</summary>
    void MoveToTarget()
    {
        var target = GameFacade.InstanceScene?.MoveText.Node ?? Node;
        flight = Tween
            .Sequence(badge)
            .Append(badge.ArcTo(midTrans.WorldPosition, target.WorldPosition, FlightSeconds).SetEase(Ease.Linear))
            .Join(badge.ScaleTo(EndScale, FlightSeconds))
            .OnComplete(MoveComplete);
    }

    // It counts up to the level's own number, which a quick player may already have lowered again.
    static void CountUp(GameLevelScene scene, int added)
    {
        var counter = scene.MoveText;
        Effect.PlayOnce("won_star", counter.Node);
        Tween
            .Number(
                added,
                0,
                CountSeconds,
                missing => counter.Text = $"{Math.Max((int)(scene.MoveCount - missing), 0)}"
            )
            .SetEase(Ease.Linear)
            .OnComplete(() => SendNotification(Const.Event.NOTICE_ADD_MOVES_COMPLETE_ANI));
    }

    void MoveComplete()
    {
        flight = null;
        if (GameFacade.InstanceScene is { } scene)
            CountUp(scene, grant.Count);
        SendNotification(Const.Event.NOTICE_CHANGE_SWALLOW, false);
        grant.CountAd?.Invoke();
        grant.Announce();
        SendNotification(Const.Event.NOTICE_TRY_AGAIN);
        image.SetActive(false);
        badge.SetActive(false);
        ChangeTouchMode(TouchMode.None);
        closing = After(CloseDelay, Close);
    }

    sealed record Grant(int Count, bool CanRevert = true, bool IsOffer = false)
    {
        public bool IsReactivation { get; init; } = true;
        public bool NeedAddBooster { get; init; } = true;
        public bool AddFailNum { get; init; }
        public bool AddSpinBooster { get; init; }
        public Action? CountAd { get; init; }

        public void Announce()
        {
            if (!CanRevert)
                SendNotification(
                    Const.Event.NOTICE_ADD_CHANGE_ONLY,
                    new Json
                    {
                        ["count"] = Count,
                        ["addFailNum"] = AddFailNum,
                        ["addSpinBooster"] = AddSpinBooster,
                    }
                );
            else if (IsOffer)
                SendNotification(Const.Event.NOTICE_ADD_CHANGE_BY_SALE);
            else
                SendNotification(
                    Const.Event.NOTICE_ADD_CHANGE,
                    new Json
                    {
                        ["count"] = Count,
                        ["isReactivation"] = IsReactivation,
                        ["needAddBooster"] = NeedAddBooster,
                    }
                );
        }
    }
}
