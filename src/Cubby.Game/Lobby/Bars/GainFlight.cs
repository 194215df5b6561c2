namespace Cubby.Lobby;

/// <summary>How a currency flies into its counter: a handful of pieces burst out, hang for a moment and land together.</summary>
/// <param name="Name">What its pieces and their pool are named.</param>
/// <param name="Style">Its name to the floating tip.</param>
/// <param name="TipX">Where that tip shows, in world units, so that those of one win stand side by side.</param>
sealed record GainFlight(string Name, string Picture, string Style, float TipX, Func<int, int> PiecesFor)
{
    public static readonly GainFlight Coins = new("aniGold", "props/coin", "coin", 0, CoinPieces)
    {
        Scatter = 100,
        ScatterSeconds = 0.2f,
        FadeSeconds = 0.5f,
        TrailSpeed = 0.8f,
    };

    public static readonly GainFlight Diamonds = new(
        "diamondAni",
        "props/diamond",
        "money",
        -1,
        gain => gain < 400 ? 5 : 8
    );

    public static readonly GainFlight SideCoins = new(
        "sideCoinAni",
        "props/side_coin",
        "sideCoin",
        1,
        gain => gain < 20 ? 4 : 7
    )
    {
        Scale = 0.7f,
    };

    const float GrowSeconds = 0.1f;
    const float HangSeconds = 0.5f;
    const float FlySeconds = 0.4f;
    const float TrailSpeedStep = 0.1f;

    // How long the burst stays once the pieces have landed.
    const float BurstAfterSeconds = 1;

    int Scatter { get; init; } = 80;

    // With none, the pieces appear where they are scattered to.
    float ScatterSeconds { get; init; }
    float FadeSeconds { get; init; } = 0.2f;
    float TrailSpeed { get; init; } = 0.4f;
    float Scale { get; init; } = 1;

    public void Start(FlightLayer layer, int gain, Node target, Action landed)
    {
        var burst = layer.Burst();
        GameSetting.PlayEffect("UI_coin_gather");
        var pieces = PiecesFor(gain);
        for (var i = 0; i < pieces; i++)
            Fly(layer, TrailSpeed + TrailSpeedStep * i, target)
                .OnComplete(i == pieces - 1 ? landed + (() => layer.ReturnLater(burst, BurstAfterSeconds)) : null);
    }

    public void ShowGainCoinTip(int gain) =>
        HallFacade.Instance.ShowCoinTipWindow(Style, "add", $"+{gain}", new(TipX, 0));

    static int CoinPieces(int gain) =>
        gain switch
        {
            1 => 1,
            < 1000 => 5,
            _ => 7,
        };

    Sequence Fly(FlightLayer layer, float trailSpeed, Node target)
    {
        var piece = layer.SpawnPiece(Name, Picture);
        piece.Require<ChangeEffectSpeed>().SetSpeed(trailSpeed);
        var offset = new Vector2(Rng.Cosmetic.Range(-Scatter, Scatter), Rng.Cosmetic.Range(-Scatter, Scatter));
        var flight = layer.Begin().Append(piece.ScaleTo(Scale, GrowSeconds));
        if (ScatterSeconds > 0)
            flight.Append(piece.MoveTo(offset, ScatterSeconds));
        else
            piece.Position = offset;

        var hangsFrom = GrowSeconds + ScatterSeconds;
        return flight
            .Insert(hangsFrom, piece.FadeTo(1, FadeSeconds))
            .Insert(hangsFrom + HangSeconds, piece.MoveWorldTo(target.WorldPosition, FlySeconds).SetEase(Ease.Linear))
            .AppendCallback(() =>
            {
                Pool.Despawn(piece);
                layer.Sparkle(target);
            });
    }
}
