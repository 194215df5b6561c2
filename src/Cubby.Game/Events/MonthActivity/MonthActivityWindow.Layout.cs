using static Cubby.Events.MonthActivityHelper;

namespace Cubby.Events;

// The window's layout, and the flight of a new key.
sealed partial class MonthActivityWindow
{
    const float BarWidth = 460;
    const float AppearDelay = 0.5f;
    const float MoveDelay = 0.8f;
    const float AniTime = 1.5f;
    const float ScaleMax = 2;

    // The share of the flight in which the key grows; it shrinks back over the rest.
    const float MaxScaleTime = 0.5f;
    const string KeyEffect = "UIeffect_challenge_star";
    const float LandedKeySeconds = 1;

    // The landed key's glow starts a tenth of the way in, past its rise.
    const float LandedEffectFrom = 0.1f;

    readonly MonthActivityCell[] cells = [.. Enumerable.Range(1, Days).Select(day => new MonthActivityCell(day))];
    readonly Skeleton[] chests = new Skeleton[Chests];
    Label title = null!;
    CountDownTimer countDown = null!;
    ProgressBar slider = null!;
    Node endTrans = null!;
    Node keyAniBottom = null!;
    Node keyAni = null!;
    Node tailEfx = null!;
    Sequence? keyFlight;

    protected override Node Layout()
    {
        var bar = Kit.ProgressBar(BarWidth, tone: "yellow").Named("slider");
        bar.GetInChildren<Label>()!.Node.Named("keyCountText");
        return Kit.Dialog(
                Kit.Title().Bind(out title),
                OnClickCloseBtn,
                Kit.Body("month_text"),
                Kit.Grid(6, 5, cells.Select((cell, index) => new Node($"cells[{index}]").With(cell))),
                Kit.Area(Kit.ContentWidth, 200)
                    .With(
                        bar.At(-6, -70)
                            .Bind(out slider)
                            .With(Enumerable.Range(0, Chests).Select(Chest))
                            .With(
                                Kit.Picture("kit/key", 76)
                                    .At(Anchor.Left, -4, 2)
                                    .Named("keyBottomImage")
                                    .Bind(out endTrans),
                                Kit.Picture("kit/key", 76)
                                    .At(Anchor.Left, -4, 2)
                                    .Named("keyAniBottom")
                                    .Hidden()
                                    .Bind(out keyAniBottom)
                            )
                    ),
                Kit.Countdown(format: ShowFormat.dh_m, finishWord: "Finished").Bind(out countDown),
                EventKit.HelpButton(OnClickHelpBtn)
            )
            .With(FlyingKey());
    }

    // The key that flies from its day into the bar, with its trail; both wait hidden between flights.
    Node FlyingKey() =>
        Kit.Picture("kit/key", 76)
            .Named("keyAni")
            .With(Effect.Create("streak").Named("tailEfx").Hidden().Bind(out tailEfx))
            .Hidden()
            .Floating()
            .Bind(out keyAni);

    // The chest's button holds its figure and the keys that open it.
    Node Chest(int index)
    {
        var button = ChestKind
            .Figure(SourceOf(index), 96 + index * 8, out chests[index])
            .Named($"chestBtns[{index}]")
            .Docked(Anchor.Left)
            .Pivoted(Anchor.Bottom)
            .At(BarWidth * Math.Min(TargetOf(index), Days) / Days - 14, 54)
            .OnTap(() => OnClickChestBtn(index))
            .With(
                Kit.Label(Styles.Heading.Sized(28), 70, 36, $"{TargetOf(index)}")
                    .Named($"targetText[{index}]")
                    .At(Anchor.Bottom, 0, -14)
            );
        chests[index].Node.Named($"chests[{index}]");
        return button;
    }

    void ShowLandedKey(bool isLanding)
    {
        keyAniBottom.SetActive(isLanding);
        endTrans.SetActive(!isLanding);
    }

    // It starts once the window is at rest, so that it knows where its ends are.
    void FlyKey(MonthActivityCell cell) => After(AppearDelay, () => keyFlight = KeyFlight(cell));

    Sequence KeyFlight(MonthActivityCell cell)
    {
        var key = keyAni.Hidden(false).Scaled(1);
        tailEfx.SetActive(false);
        key.WorldPosition = cell.KeyObj.WorldPosition;
        var end = endTrans.WorldPosition;
        Effect.PlayOnce(KeyEffect, key);
        GameSetting.PlayEffect("UI_booster_appear");
        return Tween
            .Sequence(key)
            .InsertCallback(MoveDelay, SetOff)
            .Insert(MoveDelay, key.MoveWorldYTo(end.Y, AniTime).SetEase(Ease.InBack))
            .Insert(MoveDelay, key.MoveWorldXTo(end.X, AniTime).SetEase(Ease.InQuart))
            .Insert(MoveDelay, key.ScaleTo(ScaleMax, MaxScaleTime * AniTime))
            .Insert(MoveDelay + AniTime * 0.5f, key.ScaleTo(1, (1 - MaxScaleTime) * AniTime))
            .OnComplete(Land);

        void SetOff()
        {
            cell.ShowKey(true);
            tailEfx.SetActive(true);
        }

        void Land()
        {
            key.SetActive(false);
            // The key at the bar's end takes the landing for a moment, then the still one is back.
            ShowLandedKey(true);
            Effect.PlayOnce(KeyEffect, keyAniBottom, from: LandedEffectFrom);
            After(LandedKeySeconds, () => ShowLandedKey(false));
            GameSetting.PlayEffect("UI_booster_collect");
            keyCount++;
            UpdateUI(animate: true);
        }
    }
}
