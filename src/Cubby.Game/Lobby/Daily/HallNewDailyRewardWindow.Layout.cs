namespace Cubby.Lobby;

sealed partial class HallNewDailyRewardWindow
{
    const int StreakDays = 7;
    const int DaysInRow = 3;
    const float SlotSide = 172;
    const float SlotPitch = 184;
    const float PrizeSide = 260;
    const float PrizeY = 150;
    const float MaskAlpha = 0.35f;

    // The second prize stands beside the first, for the red packet that some builds show with it.
    const float PacketX = 220;
    const float PacketSide = 160;

    readonly Node[] mascot_nodeProp = new Node[2];
    readonly Node[] mascot_nodeProp_ani = new Node[2];
    Node content = null!;
    Node streak = null!;
    Node claimObj = null!;

    protected override Node Layout() =>
        Kit.Area()
            .With(
                Kit.Dialog(
                        "daily_title",
                        onClose: null,
                        Kit.Body("daily_text"),
                        Kit.Area(Kit.ContentWidth, 3 * SlotPitch).Bind(out streak),
                        Kit.Button("claim", ButtonColour.Green, OnClickClaimBtn),
                        // In the corner where every other window keeps its help, though this one has no close.
                        EventKit.HelpButton(OnClickDailyHelp)
                    )
                    .Named("content")
                    .Bind(out content),
                new Node("claimObj")
                    .With(
                        Kit.Rays(760).At(0, PrizeY),
                        Skeleton.Create("mascot", "cheer_up_tian").At(0, -380),
                        PrizeArea(0, new(0, PrizeY)),
                        PrizeArea(1, new(PacketX, PrizeY - PrizeSide / 2 + PacketSide / 2))
                    )
                    .Hidden()
                    .Bind(out claimObj)
            );

    // Six days in two rows, and the seventh across the third. Each slot keeps the parts of all three states, by the
    // names that the streak is read by, and shows those of its own.
    Node DaySlot(int day, Json? received)
    {
        var (row, column) = Math.DivRem(day - 1, DaysInRow);
        var isLast = day == StreakDays;
        var (isToday, isReceived) = (day == days, day < days);
        var width = isLast ? Kit.ContentWidth : SlotSide;
        var caption = isToday ? Word.GetWord("Word_today") : Word.Format("SQ30day_ads_tit", day);
        return new Node($"day{day}")
            .At(isLast ? 0 : (column - 1) * SlotPitch, (1 - row) * SlotPitch)
            .With(
                Kit.Card(width, SlotSide, "green").Named("greenBg").Hidden(!isToday),
                Kit.Card(width, SlotSide, "wood").Named("brownBg").Hidden(!isReceived),
                Kit.Card(width, SlotSide, "paper").Named("whiteBg").Hidden(isToday || isReceived),
                new Node("nodeProp").At(0, -12).With(isReceived ? ReceivedPrize(received) : null),
                Kit.Card(width, SlotSide, "wood").Named("mask_bg").Faded(MaskAlpha).Hidden(!isReceived),
                Kit.Picture("kit/check", 64).Named("yes_check").At(42, -42).Hidden(!isReceived),
                Box(isLast, isToday).Named("blue_box").Hidden(!isToday),
                Box(isLast, isToday: false).Named("unknownBoxs").Hidden(isToday || isReceived),
                Kit.Label(Styles.Strong.Sized(26), 150, 36, caption).Named("days_label").At(0, 58)
            );
    }

    // Each prize of the claim comes in by its own animator, which pops it in once it is enabled.
    Node PrizeArea(int index, Vector2 at) =>
        mascot_nodeProp_ani[index] = new Node($"mascot_nodeProp_ani[{index}]")
            .At(at)
            .With(mascot_nodeProp[index] = new Node($"mascot_nodeProp[{index}]"))
            .Hidden();

    void EnableAnimator(int index)
    {
        mascot_nodeProp_ani[index].SetActive(true);
        mascot_nodeProp_ani[index].PopIn(seconds: 0.5f);
    }

    static Node? ReceivedPrize(Json? entry) => entry is null ? null : PropHelper.GetPropPrefab(entry.GetInt("id"), 96);

    static Node Box(bool isLast, bool isToday)
    {
        var box = isLast
            ? Kit.Picture("kit/chest:red", 124)
            : Kit.Picture(isToday ? "kit/gift:blue" : "kit/gift:purple", 100);
        return isToday ? box.At(0, -14).Pulsing(1.12f) : box.At(0, -14);
    }
}
