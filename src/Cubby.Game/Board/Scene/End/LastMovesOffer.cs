using System.Globalization;

namespace Cubby.Boards;

/// <summary>Offers moves for an ad shortly before they run out, to a player who is behind.</summary>
sealed class LastMovesOffer(GameLevelScene scene)
{
    const string Placement = VkConst.LayerAdPos.NoMovesAd;
    const string SidePlacement = VkConst.ADBtnPos.SideLevelLastFive;

    static readonly string[] Columns = ["moves", "level_score", "reward_move", "stay_time"];

    readonly List<Offer> offers = [];
    bool isSideOfferMade;

    /// <summary>Notes whether this is the first try of a main level, and reads its offers.</summary>
    public void SetNoMovesData()
    {
        var rule = LayerConfigModel.Instance.Data.EnsureObject(Placement);
        var level = MasterMatchModel.Instance.GetShowLevel();
        var isFirst = rule.GetInt("currentLevel") != level;
        (rule["isFirst"], rule["currentLevel"]) = (isFirst, level);
        LayerConfigModel.Instance.Save();

        var firstKey = isFirst ? "first" : "no_first";
        var table = MasterMatchHelper.IsPlayMaster
            ? rule.Get("master", firstKey)
            : LayerConfigModel.Instance.NoMovesAdTable.Get($"{scene.CurrentLevel}", firstKey);
        var columns = Array.ConvertAll(Columns, column => Numbers(table.Get(column)));
        for (var row = 0; row < columns.Min(column => column.Length); row++)
            offers.Add(new(columns[0][row], columns[1][row], columns[2][row], columns[3][row]));
    }

    public void OnCheckLastFiveMovesShow()
    {
        if (scene.IsWin || scene.Verdict.CheckHasFlyObject())
            return;
        if (MonthActivityHelper.IsInSideLevel)
            OfferInSideLevel();
        else if (offers.Find(IsDue) is { } offer && LayerConfigModel.Instance.CheckCanShowIncentiveAd(Placement))
            Open(offer);
    }

    // The master match has arrays; a level's own table has texts of numbers between commas.
    static int[] Numbers(Json? list) =>
        list is { IsString: true }
            ? [.. list.ToString().Split(',', StringSplitOptions.RemoveEmptyEntries).Select(ParseOrZero)]
            : list.GetIntArray();

    static int ParseOrZero(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;

    bool IsDue(Offer offer) => offer.MovesLeft == scene.MoveCount && scene.Report.LevelScore > offer.BehindFrom;

    void Open(Offer offer)
    {
        offers.RemoveAll(other => other.MovesLeft == offer.MovesLeft);
        VkConst.AutoShowMascotSkill = true;
        ViewFactory.Instance.PopupWindow<GameLastFiveADMoves>(offer.StaySeconds, offer.Reward, offer.MovesLeft);
    }

    void OfferInSideLevel()
    {
        var rule = AdsConfigModel.Instance.GetValue("displayConfig", "LastFiveConfig", SidePlacement);
        if (isSideOfferMade || scene.MoveCount != rule.GetInt("last_moves") || !LevelAds.CanOffer(SidePlacement))
            return;
        isSideOfferMade = true;
        ViewFactory.Instance.PopupWindow<GameLastFiveADMoves>(rule.GetInt("hold_time"), SidePlacement);
    }

    sealed record Offer(int MovesLeft, int BehindFrom, int Reward, int StaySeconds);
}
