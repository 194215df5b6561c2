namespace Cubby.Screens;

/// <summary>Something that the player loses by giving the level up. Each of the questions is null when nothing is.</summary>
/// <param name="Note">The key of a word over its picture.</param>
/// <param name="Tip">The name of the tip's node; <paramref name="IconName"/> and <paramref name="CountName"/> name its parts.</param>
sealed record Stake(
    string Picture,
    string Count = "",
    string? Note = null,
    string? Tip = null,
    string? IconName = null,
    string? CountName = null
)
{
    // By the tries that the level has taken.
    static readonly string[] MedalTones = ["gold", "steel", "orange", "grey"];

    const int CollectKinds = 6;
    const int CrownLevels = 3;

    /// <summary>
    /// For a tip that holds one icon of each kind, named <see cref="IconName"/> with its index, and shows the one that is
    /// at stake: all the icons' pictures in order. <see cref="Picture"/> is then unused.
    /// </summary>
    public IReadOnlyList<string>? Choices { get; init; }

    /// <summary>The index of the icon among <see cref="Choices"/> that is shown; none when out of range.</summary>
    public int Shown { get; init; } = -1;

    /// <summary>The streak that the level was entered with. A side level doesn't touch it.</summary>
    public static int CrownLevel =>
        MonthActivityHelper.IsInSideLevel ? 0 : GameRunningData.Instance.LastGameData.CrownLevel;

    public static Stake? Crown(StakeNames names) =>
        CrownLevel > 0
            ? new("", Tip: names.Crown, IconName: names.CrownNodes)
            {
                Choices = [.. Enumerable.Range(1, CrownLevels).Select(level => $"screens/crown:{level}")],
                Shown = CrownLevel - 1,
            }
            : null;

    public static Stake? Challenge(StakeNames names)
    {
        var daily = DailyCollectManager.Instance;
        var isCounting = daily.collectNum > 0 && GlobalFuncTime.CurrentTimeMillis() < daily.endTime;
        return isCounting && daily.collectType is not (0 or VkConst.DailyCollectType.moveCount)
            ? new(
                "",
                $"+{daily.collectNum}",
                Tip: names.Collect,
                IconName: names.CollectNodes,
                CountName: names.CollectCount
            )
            {
                Choices = [.. Enumerable.Range(1, CollectKinds).Select(DailyChallenge.PictureOf)],
                Shown = daily.collectType - 1,
            }
            : null;
    }

    public static Stake? Brushes =>
        JigsawModel.Instance switch
        {
            var jigsaw when !jigsaw.CheckCanShowBrush() => null,
            { FirstTryCount: 0, BrushAddPassLevel: 0 } => null,
            { IsFirstTry: true } jigsaw => Jigsaw($"{jigsaw.FirstTryCount}", "stake_first_try"),
            var jigsaw => Jigsaw($"{jigsaw.BrushAddPassLevel}"),
        };

    /// <summary>The medal of the tries so far; a match that the player has not yet tried shows none.</summary>
    public static Stake? Medal
    {
        get
        {
            if (MonthActivityHelper.IsInSideLevel || !MedalMatchConfigModel02.Instance.CheckIsInMatch())
                return null;
            var medal = Math.Min(UserInfoModel.Instance.MedalMatch.GetInt("playTimes") - 1, MedalTones.Length - 1);
            return new("", Tip: "medalObj", IconName: "medalImgs")
            {
                Choices = [.. MedalTones.Select(tone => $"kit/medal:{tone}")],
                Shown = medal,
            };
        }
    }

    public static Stake? SideCoins =>
        GameHouseModel.Instance.AddSideCoinCount is > 0 and var coins
            ? new("props/side_coin", $"{coins}", Tip: "sideMoney", CountName: "sideMoneyText")
            : null;

    public static Stake? Diamonds =>
        UserInfoModel.Instance.CurrentLevel is > 1 and var level && DiamondIcon.RewardOf(level) is { } diamonds
            ? new("props/diamond", $"+{diamonds}", Tip: "normalMoney", CountName: "normalMoneyText")
            : null;

    static Stake Jigsaw(string count, string? note = null) =>
        new("screens/brush", count, note, Tip: "jigsawObj", CountName: "jigsawCountText");

    /// <summary>A row of stakes, which shrink when there are many.</summary>
    public static Node Row(IReadOnlyList<Stake> stakes, float width, float largest)
    {
        const float gap = 12;
        var size = MathF.Min(largest, (width + gap) / stakes.Count - gap);
        return Kit.Row(gap, stakes.Select(stake => stake.Icon(size)));
    }

    Node Icon(float size) =>
        Kit.Area(size, size)
            .Named(Tip ?? "stake")
            .With(Pictures(size))
            .With(
                Kit.Label(Styles.Number.Sized(size * 0.34f).Right(), size, size * 0.45f, Count)
                    .Named(CountName ?? "count")
                    .Docked(Anchor.BottomRight, 4, -10),
                Note is null
                    ? null
                    : Kit.Text(Note, Styles.Number.Sized(20), size + 16, 28).Named("firstTryObj").At(Anchor.Top, 0, -4)
            );

    IEnumerable<Node> Pictures(float size) =>
        Choices?.Select(
            (picture, index) => Kit.Picture(picture, size, size).Named($"{IconName}[{index}]").Hidden(index != Shown)
        )
        ?? (Picture == "" ? [] : [Kit.Picture(Picture, size, size).Named(IconName ?? "icon")]);
}

/// <summary>What one window calls the tips of its warning that tell of the streak and the day's challenge.</summary>
sealed record StakeNames(string Collect, string CollectNodes, string CollectCount, string Crown, string CrownNodes)
{
    public static readonly StakeNames Sale = new(
        "CollectObj",
        "collectNodes",
        "collectCount",
        "CrownObj",
        "crownNodes"
    );

    public static readonly StakeNames NoMoves = new(
        "PanelCollect",
        "NodeCollect",
        "collectCount_text",
        "PanelCrown",
        "NodeCrown"
    );

    public static readonly StakeNames Quit = new("panelCollect", "nodeCollect", "countText", "panelCrown", "nodeCrown");
}
