namespace Cubby.Events;

// What the window shows, and how the chest and its cards move.
sealed partial class OpenChestWindow
{
    const float ChestHeight = 330;
    const float ChestScale = 0.8f;
    const float CardScale = 0.95f;
    const int CardsInRow = 3;

    static readonly Vector2 ChestPlace = new(0, -210);
    static readonly Vector2 CardPitch = new(180, 204);

    // When the cards of each row leave the chest and land, in seconds after the tap.
    static readonly (float Start, float End)[] CardFlights = [(0.25f, 0.5f), (0.367f, 0.483f), (0.35f, 0.583f)];

    readonly List<ChestPropTipCell> propList = [];
    Node stage = null!;
    Node title = null!;
    Label titleText = null!;
    Node rewardLight = null!;
    Node chest = null!;
    Skeleton ske = null!;
    Node btnOpen = null!;
    Node btnClaimNode = null!;
    Node closeObj = null!;
    Sequence? seq;

    protected override Node Layout() =>
        new Node("open_chest")
            .Stretched()
            .With(
                new Node("stage").Stretched().OnTap(OnClickStage).Bind(out stage),
                Kit.Ribbon(Kit.Title().Bind(out titleText)).At(0, 500).Bind(out title),
                Kit.Text("chest_tap", Styles.Rimmed("orange", 44), 600, 70)
                    .Named("open")
                    .OnTap(OnClickStage)
                    .At(0, -440)
                    .Hidden()
                    .Bind(out btnOpen),
                Kit.Column(14).At(0, -460).Bind(out btnClaimNode),
                Kit.CloseButton(OnClickCloseBtn).At(Anchor.TopRight, -60, -60).Hidden().Bind(out closeObj)
            );

    /// <summary>Rows of up to three, each from the right, centred over the chest.</summary>
    static Vector2 PlaceOfCard(int index, int count)
    {
        const float middle = 200;
        var perRow = count == 4 ? 2 : CardsInRow;
        var (row, column) = Math.DivRem(index, perRow);
        var inRow = Math.Min(perRow, count - row * perRow);
        var rows = (count + perRow - 1) / perRow;
        return new Vector2((inRow - 1) / 2f - column, (rows - 1) / 2f - row) * CardPitch + new Vector2(0, middle);
    }

    void SetStage()
    {
        stage.Require<Button>().PressedScale = 1;
        titleText.Text = Word.GetWord(Kind.Title);
        rewardLight = stage.Add(Kit.Rays(760).At(ChestPlace).Hidden());
        chest = stage.Add(ChestKind.Figure(type, ChestHeight, out ske).At(ChestPlace).Scaled(ChestScale));
        foreach (var reward in claim.Rewards)
        {
            stage.Add(Kit.View<ChestPropTipCell>(out var card).At(ChestPlace).Scaled(0));
            card.SetProp(reward);
            propList.Add(card);
        }
    }

    void Arrive()
    {
        title.PopIn(0.4f);
        if (Kind.Arrival == ChestArrival.OpensAtOnce)
        {
            OpenChestAni();
            return;
        }
        GameSetting.PlayEffect("chest_fly");
        seq = Kind.Arrival == ChestArrival.Flies ? FlyIn() : Appear();
    }

    Sequence FlyIn()
    {
        var side = type == VkConst.PROP_FROM.STAR_CHEST ? -1 : 1;
        Vector2[] path = [new(side * 200, 250), new(side * 150, 40), new(side * 50, -150), ChestPlace];
        chest.At(side * 90, 400).Scaled(0.3f);
        return Tween
            .Sequence(chest)
            .Append(chest.ScaleTo(0.6f, 0.1f))
            .Append(chest.MoveAlong([.. path.Select(stage.ToWorld)], 1.5f).SetEase(Ease.OutBack))
            .Insert(0.1f, chest.ScaleTo(ChestScale, 0.5f))
            .InsertCallback(0.6f, WaitForTap);
    }

    Sequence Appear() =>
        Tween
            .Sequence(chest)
            .Append(chest.Scaled(0).ScaleTo(ChestScale, 0.4f).SetEase(Ease.OutBack))
            .InsertCallback(0.2f, WaitForTap);

    void WaitForTap()
    {
        phase = Phase.Waiting;
        ChangeSpeedNormal();
        ske.Play(ChestKind.Eager);
        btnOpen.Hidden(false).PopIn(0.2f);
    }

    void OpenChestAni()
    {
        seq?.Complete();
        phase = Phase.Opening;
        btnOpen.SetActive(false);
        ske.Play(ChestKind.Opening);
        rewardLight.Hidden(false).PopIn(0.5f);
        GameSetting.PlayEffect("chest_open");
        Effect.PlayOnce("chest_open", chest);

        seq = Tween.Sequence(stage).AppendInterval(CardFlights[0].End).OnComplete(OfferClaim);
        foreach (var (index, card) in propList.Index())
        {
            var (start, end) = CardFlights[index % CardFlights.Length];
            seq.InsertCallback(start, () => Deal(card))
                .Insert(start, card.Node.MoveTo(PlaceOfCard(index, propList.Count), end - start))
                .Insert(start, card.Node.ScaleTo(CardScale, end - start).SetEase(Ease.OutBack))
                .InsertCallback(end, ChangeSpeedNormal);
        }

        static void Deal(ChestPropTipCell card)
        {
            GameSetting.PlayEffect("chest_card_fly");
            card.PlayAniTurn();
        }
    }

    void ShowClaimButtons()
    {
        if (plus > 1)
        {
            var offer = btnClaimNode.Add(Kit.AdButton("Ads_DClaimR", OnPlayAd, 440).Named("claim_ad"));
            offer.GetInChildren<Label>()?.Text = Word.Format("Ads_DClaimR", plus);
            btnClaimNode.Add(Kit.Button("claim", ButtonColour.Blue, OnClickClaim, 300, 80));
        }
        else
            btnClaimNode.Add(Kit.Button("claim", ButtonColour.Green, OnClickClaim));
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
        rewardLight.SetActive(false);
        chest.ScaleTo(0, 0.6f);
    }
}
