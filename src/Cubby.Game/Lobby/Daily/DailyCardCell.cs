namespace Cubby.Lobby;

/// <summary>
/// A daily prize as a card to pick: it is dealt, fidgets now and then, and is turned over. For a card-style daily reward,
/// which no window offers yet.
/// </summary>
sealed class DailyCardCell : ViewComponent
{
    const float DealtFromY = -800;
    const float CycleSeconds = 0.5f;
    const float ShakeChance = 0.1f;
    const float TurnSeconds = 0.6f;

    readonly RewardCard card = new();
    Timer? timer;

    public void SetProp(int propId, int count, int seconds) =>
        card.SetProp(PropHelper.CreatePropInfo(propId, count, seconds: seconds));

    /// <param name="rate">The share of its way by which it overshoots.</param>
    public void MoveToPos(Vector2 target, float time, Ease ease, float rate)
    {
        var overshoot = (target - Node.At(0, DealtFromY).Position) * rate;
        Tween
            .Sequence(Node)
            .Append(Node.MoveTo(target + overshoot, time / 2).SetEase(ease))
            .Append(Node.MoveTo(target - overshoot * 0.7f, time / 4).SetEase(ease))
            .Append(Node.MoveTo(target, time / 4).SetEase(ease))
            .OnComplete(() => timer = Timer.RegisterOnCompleteLoop(CycleSeconds, LoopShake, this));
    }

    /// <summary>Turns it as one that was not picked.</summary>
    public Sequence TurnCard()
    {
        timer?.Cancel();
        return card.Turn(TurnSeconds);
    }

    public void Select()
    {
        GameSetting.PlayEffect("daily_bonus_card_turn");
        TurnCard()
            .InsertCallback(TurnSeconds / 2, card.ShowParticle)
            .OnComplete(() => GameSetting.PlayEffect("daily_bonus_card_land"));
    }

    protected override Node Layout() => new Node("card").With(card);

    void LoopShake()
    {
        if (Rng.Cosmetic.Chance(ShakeChance))
            card.Node.Wobble(CycleSeconds, degrees: 6);
    }
}
