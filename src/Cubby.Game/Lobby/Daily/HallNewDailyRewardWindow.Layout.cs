namespace Cubby.Lobby;

sealed partial class HallNewDailyRewardWindow
{
    const int StreakDays = 7;
    const int DaysInRow = 3;
    const float SlotSide = 172;
    const float SlotPitch = 184;
    const float PrizeSide = 260;
    const float PrizeY = 150;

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
                    .Bind(out content),
                new Node("prize")
                    .With(Kit.Rays(760).At(0, PrizeY), Skeleton.Create("mascot", "cheer_up_tian").At(0, -380))
                    .Hidden()
                    .Bind(out claimObj)
            );

    // Six days in two rows, and the seventh across the third.
    Node DaySlot(int day, Json? received)
    {
        var (row, column) = Math.DivRem(day - 1, DaysInRow);
        var isLast = day == StreakDays;
        var tone =
            day == days ? "green"
            : day < days ? "wood"
            : "paper";
        var caption = day == days ? Word.GetWord("Word_today") : Word.Format("SQ30day_ads_tit", day);
        return Kit.Card(isLast ? Kit.ContentWidth : SlotSide, SlotSide, tone)
            .Named($"day{day}")
            .At(isLast ? 0 : (column - 1) * SlotPitch, (1 - row) * SlotPitch)
            .With(
                Kit.Label(Styles.Strong.Sized(26), 150, 36, caption).At(0, 58),
                day < days ? Received(received) : Wrapped(isLast, isToday: day == days)
            );
    }

    static Node Received(Json? entry) =>
        new Node("received").With(
            entry is null
                ? null
                : Kit.Picture(PropPictures.Of(PropPictures.Styled(entry.GetInt("id"))), 96, 96).At(0, -12).Faded(0.7f),
            Kit.Picture("kit/check", 64).At(42, -42)
        );

    static Node Wrapped(bool isLast, bool isToday)
    {
        var box = isLast
            ? Kit.Picture("kit/chest:red", 124)
            : Kit.Picture(isToday ? "kit/gift:blue" : "kit/gift:purple", 100);
        return isToday ? box.At(0, -14).Pulsing(1.12f) : box.At(0, -14);
    }
}
