namespace Cubby.Screens;

/// <summary>Something that the player loses by giving the level up. Each of the questions is null when nothing is.</summary>
/// <param name="Note">The key of a word over its picture.</param>
sealed record Stake(string Picture, string Count = "", string? Note = null)
{
    // By the tries that the level has taken.
    static readonly string[] MedalTones = ["gold", "steel", "orange", "grey"];

    /// <summary>The streak that the level was entered with. A side level doesn't touch it.</summary>
    public static int CrownLevel =>
        MonthActivityHelper.IsInSideLevel ? 0 : GameRunningData.Instance.LastGameData.CrownLevel;

    public static Stake? Crown => CrownLevel > 0 ? new($"screens/crown:{CrownLevel}") : null;

    public static Stake? Challenge
    {
        get
        {
            var daily = DailyCollectManager.Instance;
            var isCounting = daily.CollectNum > 0 && GlobalFuncTime.CurrentTimeMillis() < daily.EndTime;
            return isCounting && daily.CollectType != VkConst.DailyCollectType.MoveCount
                ? new(DailyChallenge.PictureOf(daily.CollectType), $"+{daily.CollectNum}")
                : null;
        }
    }

    public static Stake? Brushes =>
        JigsawModel.Instance switch
        {
            var jigsaw when !jigsaw.CheckCanShowBrush() => null,
            { FirstTryCount: 0, BrushAddPassLevel: 0 } => null,
            { IsFirstTry: true } jigsaw => new("screens/brush", $"{jigsaw.FirstTryCount}", "stake_first_try"),
            var jigsaw => new("screens/brush", $"{jigsaw.BrushAddPassLevel}"),
        };

    public static Stake? Medal
    {
        get
        {
            if (MonthActivityHelper.IsInSideLevel || !MedalMatchConfigModel02.Instance.CheckIsInMatch())
                return null;
            var tries = UserInfoModel.Instance.MedalMatch.GetInt("playTimes");
            return new($"kit/medal:{MedalTones[Math.Clamp(tries - 1, 0, MedalTones.Length - 1)]}");
        }
    }

    public static Stake? SideCoins =>
        GameHouseModel.Instance.AddSideCoinCount is > 0 and var coins ? new("props/side_coin", $"{coins}") : null;

    public static Stake? Diamonds =>
        UserInfoModel.Instance.CurrentLevel is > 1 and var level && DiamondIcon.RewardOf(level) is { } diamonds
            ? new("props/diamond", $"+{diamonds}")
            : null;

    /// <summary>A row of stakes, which shrink when there are many.</summary>
    public static Node Row(IReadOnlyList<Stake> stakes, float width, float largest)
    {
        const float gap = 12;
        var size = MathF.Min(largest, (width + gap) / stakes.Count - gap);
        return Kit.Row(gap, stakes.Select(stake => stake.Icon(size)));
    }

    Node Icon(float size) =>
        Kit.Area(size, size)
            .With(
                Kit.Picture(Picture, size, size),
                Kit.Label(Styles.Number.Sized(size * 0.34f).Right(), size, size * 0.45f, Count)
                    .Docked(Anchor.BottomRight, 4, -10),
                Note is null ? null : Kit.Text(Note, Styles.Number.Sized(20), size + 16, 28).At(Anchor.Top, 0, -4)
            );
}
