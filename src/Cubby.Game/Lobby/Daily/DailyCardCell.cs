namespace Cubby.Lobby;

/// <summary>
/// A daily prize as a card to pick: it is dealt, fidgets now and then, and is turned over. For a card-style daily reward,
/// which no window offers yet.
/// </summary>
sealed class DailyCardCell : ViewComponent
{
    public const string Stand = "UIeffect_Card_Animation_stand";
    public const string Turned = "UIeffect_Card_Animation_FanMian";
    public const string TurnedAside = "UIeffect_Card_Animation_FanMian_PT";
    public const string FaceUp = "UIeffect_Card_Animation_F_stand";

    const float DealtFromY = -800;
    const int ShakeDraws = 40;
    const float StandSeconds = 0.5f;
    const float ShakeSeconds = 0.4f;
    const float TurnSeconds = 0.6f;
    const float ParticleLead = 0.5f;
    const float ShakeDegrees = 6;
    const float ShakeStep = 6;

    /// <summary>The four shakes, one for each corner that the card tips towards, and standing still.</summary>
    static readonly string[] AniShakeName =
    [
        "UIeffect_Card_Animation_DL",
        "UIeffect_Card_Animation_DR",
        "UIeffect_Card_Animation_UL",
        "UIeffect_Card_Animation_UR",
        Stand,
    ];

    readonly RewardCard card = new("nodeBgFront");
    ClipPlayer aniCard = null!;
    Timer? timer;

    public void SetProp(int propId, int count, int seconds) =>
        card.SetProp(PropHelper.CreatePropInfo(propId, count, seconds: seconds));

    /// <param name="rate">The share of its way by which it overshoots. Its first stretch eases by the curve before.</param>
    public void MoveToPos(Vector2 target, float time, Ease ease, float rate)
    {
        var overshoot = (target - Node.At(0, DealtFromY).Position) * rate;
        Tween
            .Sequence(Node)
            .Append(Node.MoveTo(target + overshoot, time / 2).SetEase(ease > Ease.Linear ? ease - 1 : ease))
            .Append(Node.MoveTo(target - overshoot * 0.7f, time / 4).SetEase(ease))
            .Append(Node.MoveTo(target, time / 4).SetEase(ease))
            .OnComplete(StartToShake);
    }

    /// <summary>Turns it over, and gives the seconds that the turn takes.</summary>
    public float TurnCard(bool isSelected)
    {
        timer?.Cancel();
        var clip = isSelected ? Turned : TurnedAside;
        timer = GlobalFunc.PlayAnimtorClip(aniCard, clip, () => aniCard.Play(FaceUp), this);
        return aniCard.LengthOf(clip);
    }

    public void Select()
    {
        GameSetting.PlayEffect("daily_bonus_card_turn");
        var seconds = TurnCard(isSelected: true);
        Timer.RegisterOnComplete(seconds, () => GameSetting.PlayEffect("daily_bonus_card_land"), this);
        Timer.RegisterOnComplete(seconds - ParticleLead, card.ShowParticle, this);
    }

    protected override Node Layout()
    {
        aniCard = new ClipPlayer([
            new Clip(AniShakeName[0], ShakeSeconds).Track("card", ClipChannel.Turn, Shake(ShakeDegrees)),
            new Clip(AniShakeName[1], ShakeSeconds).Track("card", ClipChannel.Turn, Shake(-ShakeDegrees)),
            new Clip(AniShakeName[2], ShakeSeconds).Track("card", ClipChannel.Y, Shake(ShakeStep)),
            new Clip(AniShakeName[3], ShakeSeconds).Track("card", ClipChannel.X, Shake(ShakeStep)),
            new Clip(Stand, StandSeconds).Track("card", ClipChannel.Turn, (0, 0)),
            Flip(Turned),
            Flip(TurnedAside),
            new Clip(FaceUp, StandSeconds).Track("card", ClipChannel.ScaleX, (0, 1)),
        ]);
        return new Node("card_cell").With(new Node("card").With(card)).With(aniCard);
    }

    static (float, float)[] Shake(float by) =>
        [(0, 0), (ShakeSeconds / 4, by), (ShakeSeconds * 3 / 4, -by), (ShakeSeconds, 0)];

    // The back shows until the card stands edge on, and its face after.
    Clip Flip(string name) =>
        new Clip(name, TurnSeconds)
            .Track("card", ClipChannel.ScaleX, Ease.InOutQuad, (0, 1), (TurnSeconds / 2, 0), (TurnSeconds, 1))
            .Event(TurnSeconds / 2, name);

    void StartToShake()
    {
        aniCard.EventRaised -= ShowFace;
        aniCard.EventRaised += ShowFace;
        timer = GlobalFunc.PlayAnimtorClip(aniCard, Stand, LoopShake, this);
    }

    void ShowFace(string flip) => card.ShowFace();

    // Each round it tips towards one corner, a chance in forty for each, and else stands still with its front shown.
    void LoopShake()
    {
        var draw = Rng.Cosmetic.Range(0, ShakeDraws);
        var clip = draw < 4 ? AniShakeName[draw] : Stand;
        if (draw >= 4)
            card.ShowBack();
        timer = GlobalFunc.PlayAnimtorClip(aniCard, clip, LoopShake, this);
    }
}
